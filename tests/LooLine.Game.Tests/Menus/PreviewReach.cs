using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.UI;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.Menus;

/// <summary>
/// Where a menu's look preview paints: the frame drawn with the puppet hidden, then in each skin of
/// its side, compared inside a box of the screen (hats, ears and helmets are the tall ones).
/// </summary>
internal static class PreviewReach
{
    /// <summary>The skins of <paramref name="side"/> whose puppet paints inside <paramref name="box"/>, with how many pixels each.</summary>
    public static List<string> Into(HomeFixture f, SkeletonGraphic preview, eTypeCharacter side, UiRect box)
    {
        var ui = f.Runtime.Ui;
        // Screen y runs down: the box's top right corner, then its bottom left, on the half-size picture.
        var topRight = ui.CanvasToScreen(box.Max) / 2f;
        var bottomLeft = ui.CanvasToScreen(box.Min) / 2f;
        var bare = Pixels(f, preview, null, topRight, bottomLeft);
        var reaching = new List<string>();
        foreach (var skin in f.Game.skinCatalog.dataItems[(int)side].infoItems)
        {
            var worn = Pixels(f, preview, skin.ID, topRight, bottomLeft);
            int painted = 0;
            for (int i = 0; i < bare.Length; i++)
                if (bare[i] != worn[i]) painted++;
            if (painted > 0) reaching.Add($"{skin.ID} ({painted} pixels)");
        }
        return reaching;
    }

    /// <summary>The next frame, drawn at half the screen's size, which is enough to see a brim or an ear tip.</summary>
    public static SoftwareCanvas Picture(HomeFixture f)
    {
        f.Step();
        var r = f.Runtime.Rendering;
        return FramePicture.Draw(r.DrawList, r.ScreenWidth / 2, r.ScreenHeight / 2, r.ScreenWidth, r.ScreenHeight, SoftwareFont.None);
    }

    private static Color[] Pixels(HomeFixture f, SkeletonGraphic preview, string? skin, System.Numerics.Vector2 topRight, System.Numerics.Vector2 bottomLeft)
    {
        f.Do(() =>
        {
            preview.SceneObject.SetActive(skin != null);
            if (skin == null) return;
            preview.Skeleton.SetSkin(skin);
            preview.Skeleton.SetToSetupPose();
        });
        var picture = Picture(f);
        var pixels = new List<Color>();
        for (int y = (int)topRight.Y; y < (int)bottomLeft.Y; y++)
            for (int x = (int)bottomLeft.X; x < (int)topRight.X; x++)
                pixels.Add(picture[x, y]);
        return pixels.ToArray();
    }
}
