/*
 * Drags a dressed rope around rocks and checks its look in two ways. First the scene is rasterised
 * and points along the rope are matched against the hemp and twist colours. Then the rope is
 * dragged further, and the dash offset is compared with the rope's length before and after. The
 * rope must be dressed and initialised before it is dragged, and a frame is stepped before each
 * reading.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;
using LooLine.Game.Tests.Rope;

namespace LooLine.Game.Tests.Content.Art;

public class RopeArtTests
{
    [Fact]
    public void The_rope_wraps_the_rocks_in_hemp_and_its_twist_stays_put_at_the_free_end_as_it_pays_out()
    {
        using var scene = new RopeScene(new Vector2(-3f, 6f),
            [new(-2.6f, 1.9f), new(0.4f, 1.6f), new(0.8f, 3f), new(-1.2f, 3.5f), new(-2.5f, 3.2f)],
            [new(1.3f, -3f), new(3.7f, -2.8f), new(3.4f, -0.9f), new(1.5f, -1.2f)]);
        var rt = scene.Runtime;
        rt.Rendering.MainCamera.OrthographicSize = 10f;
        rt.CreateObject("Background").AddComponent(new SpriteRenderer { Sprite = Backdrops.Of(Backdrop.Park), SortingOrder = DrawOrder.Backdrop });
        for (int i = 0; i < scene.Obstacles.Transform.ChildCount; i++)
        {
            var rock = scene.Obstacles.Transform.GetChild(i).SceneObject;
            rock.AddComponent(new SpriteRenderer { Sprite = LevelArt.Rock(rock.GetComponent<PolygonCollider2D>()!.Points), SortingOrder = 10 });
        }
        var look = RopeArt.Dress(scene.Rope, DrawOrder.Line);
        scene.Rope.Init(new Vector2(-3f, 5.5f));
        // The stops lead the free end down and round the rocks, so that the rope has collided
        // points to assert on below.
        foreach (var target in new Vector2[] { new(-3f, 1f), new(1.5f, 0.5f), new(4.5f, -4.5f), new(0f, -6f) }) scene.DragTo(target);
        rt.Step(1f / 60f);
        var raster = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Color.Black);
        ArtPreview.Save(raster, "rope");

        // Along the rope's last straight run both the hemp and its twist show, and the rope is bent.
        var camera = rt.Rendering.MainCamera;
        var rope = scene.Rope.points;
        int hemp = 0, twist = 0;
        // s is the distance back from the free end. From 0.5 to 2.5 in steps of 0.02 gives about
        // 100 samples, of which more than 10 must hit each colour.
        for (float s = 0.5f; s < 2.5f; s += 0.02f)
        {
            var at = camera.WorldToScreen(rope.GetPostion(rope.totalLength - s));
            if (raster.Shows((int)at.X, (int)at.Y, Palette.Rope)) hemp++;
            if (raster.Shows((int)at.X, (int)at.Y, Palette.RopeTwist)) twist++;
        }
        Assert.True(hemp > 10 && twist > 10, $"hemp {hemp}, twist {twist}");
        Assert.Contains(rope.points, p => p.isCollided);

        // The twist's phase at the free end does not change while the rope grows.
        float tile = look.TileLength;
        float PhaseAtEnd()
        {
            rt.Step(1f / 60f);
            // The phase holds only if the offset falls by as much as the length grows, give or
            // take whole tiles. With a tile of 2, length 7 and offset -7 give 0, and so do 7.5 and
            // -7.5.
            return Mod(look.twist!.DashOffset + rope.totalLength, tile);
        }
        float before = PhaseAtEnd();
        scene.DragTo(new Vector2(-2f, -8f));
        Assert.Equal(before, PhaseAtEnd(), 1e-3f);
        Assert.Equal(1.5f * RopeArt.Width, tile, 1e-5f);
    }

    /// <summary>
    /// The % operator keeps the sign of x, so m is added and the remainder taken again to land in 0
    /// up to m. Mod(-0.5, 2) goes -0.5, 1.5, 1.5.
    /// </summary>
    private static float Mod(float x, float m) => ((x % m) + m) % m;
}
