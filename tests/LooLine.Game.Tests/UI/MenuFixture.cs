using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Tests.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

/// <summary>A menu that records what was asked of it.</summary>
internal sealed class RecordingMenu : UIMenu
{
    public readonly List<string> Calls = new();

    public override void Show()
    {
        base.Show();
        Calls.Add("show");
    }

    public override void Hide()
    {
        base.Hide();
        Calls.Add("hide");
    }
}

/// <summary>The whole game headless, with test menus registered at menu paths and counts of how often each was built.</summary>
internal sealed class MenuFixture : IDisposable
{
    public const float Frame = PlayDriver.Frame;

    /// <param name="driver">The game to run; a fresh one on an empty level folder when null.</param>
    public MenuFixture(PlayDriver? driver = null)
    {
        Driver = driver ?? new PlayDriver();
        using (Runtime.Enter()) Manager = UIManager.Instance;
    }

    public PlayDriver Driver { get; }

    public GameRuntime Runtime => Driver.Runtime;

    public UIManager Manager { get; }

    public Dictionary<string, int> Builds { get; } = new();

    /// <summary>Registers a full-screen test menu at <paramref name="path"/> (in place of the game's own), named after its last part, with a button "Close".</summary>
    public void AddMenu(string path, bool canCache = true, bool isPopup = false)
    {
        Builds[path] = 0;
        Runtime.Assets.Replace(path, () =>
        {
            Builds[path]++;
            var root = UiKit.Stretched(path[(path.LastIndexOf('/') + 1)..], null);
            root.AddComponent<Image>();
            root.AddComponent(new RecordingMenu { canCache = canCache, isPopup = isPopup });
            UiKit.Button("Close", root, "Close", new Vector2(300f, 120f), default, default);
            return root;
        }, typeof(RecordingMenu));
    }

    public T Do<T>(Func<UIManager, T> action)
    {
        using (Runtime.Enter()) return action(Manager);
    }

    public void Do(Action<UIManager> action)
    {
        using (Runtime.Enter()) action(Manager);
    }

    public void Step(int frames = 1) => Driver.AdvanceFrames(frames);

    public void Seconds(float seconds) => Driver.AdvanceSeconds(seconds);

    /// <summary>The menu object under the centre of the screen: the first ancestor of the hit that carries a menu or a popup.</summary>
    public string? TopAtCentre()
    {
        for (var o = Runtime.Ui.ElementAt(new Vector2(540f, 960f)); o != null; o = o.Parent)
        {
            if (o.GetComponent<UIMenu>() != null || o.GetComponent<Popup>() != null || o.Name == LoadingAdsCover.Name) return o.Name;
        }
        return null;
    }

    public void PressBack()
    {
        Runtime.Input.SetBackKey(true);
        Step();
        Runtime.Input.SetBackKey(false);
        Step();
    }

    public void Dispose() => Driver.Dispose();
}
