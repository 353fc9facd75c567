using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.LevelSelect;

/// <summary>The first ten draw-mode levels as buttons; the ones above the best level reached are locked.</summary>
public sealed class LevelMenu : UIMenu
{
    /// <summary>Where its template is registered.</summary>
    public const string Path = "UI/LevelMenu";

    /// <summary>Buttons shown.</summary>
    public const int LevelCount = 10;

    /// <summary>Buttons in a row.</summary>
    public const int Columns = 3;

    /// <summary>Room each button takes in the grid.</summary>
    public static readonly Vector2 CellSize = new(300f, 300f);

    /// <summary>Template of one level button.</summary>
    public Template? prefabLevelUI;

    /// <summary>The container of the buttons.</summary>
    public Transform? parentLevelUI;

    /// <summary>The buttons made on the first show.</summary>
    public readonly List<LevelUI> levelUIs = new(LevelCount);

    /// <summary>Makes the buttons the first time, then sets every one up again.</summary>
    public override void Show()
    {
        base.Show();
        if (levelUIs.Count == 0 && prefabLevelUI != null && parentLevelUI != null)
        {
            for (int i = 0; i < LevelCount; i++)
            {
                var obj = Runtime.Pool.Spawn(prefabLevelUI, Vector3.Zero, parentLevelUI);
                obj.Transform.LocalScale = Vector3.One;
                var rect = obj.GetComponent<RectTransform>();
                if (rect != null) rect.AnchoredPosition = CellOf(i);
                levelUIs.Add(obj.GetComponent<LevelUI>()!);
            }
        }
        for (int i = 0; i < levelUIs.Count; i++) levelUIs[i].Init(i + 1);
    }

    /// <summary>Where button <paramref name="i"/> sits in the container: rows of <see cref="Columns"/>, top to bottom.</summary>
    public static Vector2 CellOf(int i)
    {
        int rows = (LevelCount + Columns - 1) / Columns;
        float x = ((i % Columns) - ((Columns - 1) / 2f)) * CellSize.X;
        float y = (((rows - 1) / 2f) - (i / Columns)) * CellSize.Y;
        return new Vector2(x, y);
    }

    /// <summary>Switches the menu off, whatever its flags.</summary>
    public override void Hide()
    {
        base.Hide();
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    /// <summary>The back key leaves as the back button does.</summary>
    public override void Back() => PressedBackBtn();

    /// <summary>Back to the home screen.</summary>
    public void PressedBackBtn()
    {
        Hide();
        UIManager.Instance.ShowMainMenu();
    }
}
