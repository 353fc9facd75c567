using LooLine.Engine.Animation;
using LooLine.Engine.UI;
using LooLine.Game.Progress;
using LooLine.Hosting.Painting;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Menus.Win;

/// <summary>The look being earned stands under the win menu's caption in every skin, hats, ears and helmets included.</summary>
public sealed class SkinPreviewLayoutTests
{
    [Theory]
    [InlineData(eTypeCharacter.Male)]
    [InlineData(eTypeCharacter.Female)]
    public void No_skin_of_the_preview_reaches_into_the_caption(eTypeCharacter side)
    {
        using var f = new HomeFixture();
        f.PlayAndWin();
        f.Seconds(2f);
        var win = f.Win!;
        var preview = side == eTypeCharacter.Female ? win.femaleAnim! : win.maleAnim!;
        var other = side == eTypeCharacter.Female ? win.maleAnim! : win.femaleAnim!;
        var caption = win.rewardObj!.Transform.Find("Caption")!.SceneObject.GetComponent<RectTransform>()!.Rect;
        var ui = f.Runtime.Ui;
        // Screen y runs down: the box's top right corner, then its bottom left.
        var top = ui.CanvasToScreen(caption.Max);
        var bottom = ui.CanvasToScreen(caption.Min);

        f.Do(() => other.SceneObject.SetActive(false));
        var skins = f.Game.skinCatalog.dataItems[(int)side].infoItems;
        var bare = Caption(f, preview, null, top, bottom);
        var reaching = new List<string>();
        foreach (var skin in skins)
        {
            var worn = Caption(f, preview, skin.ID, top, bottom);
            int covered = 0;
            for (int i = 0; i < bare.Length; i++)
                if (bare[i] != worn[i]) covered++;
            if (covered > 0) reaching.Add($"{skin.ID} ({covered} pixels)");
        }
        Assert.Empty(reaching);
    }

    // The pixels of the caption's box with the preview in that skin, or hidden.
    private static Engine.Rendering.Color[] Caption(HomeFixture f, SkeletonGraphic preview, string? skin, System.Numerics.Vector2 top, System.Numerics.Vector2 bottom)
    {
        f.Do(() =>
        {
            preview.SceneObject.SetActive(skin != null);
            if (skin == null) return;
            preview.Skeleton.SetSkin(skin);
            preview.Skeleton.SetToSetupPose();
        });
        f.Step();
        // At half the screen's size, which is enough to see a brim or an ear tip.
        var r = f.Runtime.Rendering;
        var picture = FramePicture.Draw(r.DrawList, r.ScreenWidth / 2, r.ScreenHeight / 2, r.ScreenWidth, r.ScreenHeight, SoftwareFont.None);
        var pixels = new List<Engine.Rendering.Color>();
        for (int y = (int)top.Y / 2; y < (int)bottom.Y / 2; y++)
            for (int x = (int)bottom.X / 2; x < (int)top.X / 2; x++)
                pixels.Add(picture[x, y]);
        return pixels.ToArray();
    }
}
