using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;
using LooLine.Game.Rope;

namespace LooLine.Game.Tests.Content.Art;

public class RopeArtTests
{
    private static readonly Vector2 Anchor = new(-3f, 6f);

    private sealed class RopePicture
    {
        public RopePicture()
        {
            Runtime = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
            Runtime.Rendering.MainCamera.OrthographicSize = 10f;
            var backdrop = Runtime.CreateObject("Background");
            backdrop.AddComponent(new SpriteRenderer { Sprite = Backdrops.Of(Backdrop.Park), SortingOrder = DrawOrder.Backdrop });
            var root = Runtime.CreateObject("Obstacles");
            root.AddComponent(new ObstacleController());
            Rock(root, new Vector2(-1f, 2.5f), [new(-1.6f, -0.6f), new(1.4f, -0.9f), new(1.8f, 0.5f), new(-0.2f, 1.0f), new(-1.5f, 0.7f)]);
            Rock(root, new Vector2(2.5f, -2f), [new(-1.2f, -1f), new(1.2f, -0.8f), new(0.9f, 1.1f), new(-1f, 0.8f)]);
            var end = Runtime.CreateObject("End");
            end.Transform.Position = new Vector3(Anchor, 0f);
            var line = Runtime.CreateObject("Rope").AddComponent(new LineRenderer());
            Rope = line.SceneObject.AddComponent(new RopeController { navigator = end.AddComponent(new RopeNavigatorController()), line = line, layermaskObstacle = 1 });
            Rope.colls = ObstacleMirrors.Collect(root, Rope.lineWidth2);
            Look = RopeArt.Dress(Rope, DrawOrder.Line);
            Rope.Init(Anchor + new Vector2(0f, -0.5f));
        }

        public GameRuntime Runtime { get; }

        public RopeController Rope { get; }

        public RopeLook Look { get; }

        public void DragTo(Vector2 target)
        {
            for (int i = 0; i < 200 && Vector2.Distance(Rope.GetNavigatorPosition(), target) > 1e-3f; i++)
            {
                var end = Rope.GetNavigatorPosition();
                var d = target - end;
                Rope.SetNavigatorPosition(d.Length() <= 0.5f ? target : end + Vector2.Normalize(d) * 0.5f);
            }
            Runtime.Step(1f / 60f);
        }

        private void Rock(LooLine.Engine.Scene.SceneObject root, Vector2 at, Vector2[] outline)
        {
            var obj = Runtime.CreateObject("Rock", root.Transform);
            obj.Transform.Position = new Vector3(at, 0f);
            obj.AddComponent(new PolygonCollider2D { Points = outline });
            obj.AddComponent(new SpriteRenderer { Sprite = LevelArt.Rock(outline), SortingOrder = 10 });
        }
    }

    [Fact]
    public void The_rope_wraps_the_rocks_in_hemp_and_its_twist_stays_put_at_the_free_end_as_it_pays_out()
    {
        var picture = new RopePicture();
        picture.DragTo(new Vector2(-3f, 1f));
        picture.DragTo(new Vector2(1.5f, 0.5f));
        picture.DragTo(new Vector2(4.5f, -4.5f));
        picture.DragTo(new Vector2(0f, -6f));
        var raster = ArtPreview.Draw(picture.Runtime.Rendering.DrawList, picture.Runtime.Rendering.ScreenWidth, picture.Runtime.Rendering.ScreenHeight, Color.Black);
        ArtPreview.Save(raster, "rope");

        // Along the rope's last straight run both the hemp and its twist show.
        var camera = picture.Runtime.Rendering.MainCamera;
        var points = picture.Rope.points.points;
        int hemp = 0, twist = 0;
        for (float s = 0.5f; s < 2.5f; s += 0.02f)
        {
            var at = camera.WorldToScreen(picture.Rope.points.GetPostion(picture.Rope.points.totalLength - s));
            if (raster.Shows((int)at.X, (int)at.Y, Palette.Rope)) hemp++;
            if (raster.Shows((int)at.X, (int)at.Y, Palette.RopeTwist)) twist++;
        }
        Assert.True(hemp > 10 && twist > 10, $"hemp {hemp}, twist {twist}");
        Assert.Contains(points, p => p.isCollided);

        // The twist's phase at the free end does not change while the rope grows.
        float tile = picture.Look.TileLength;
        float PhaseAtEnd() => Mod(picture.Look.twist!.DashOffset + picture.Rope.points.totalLength, tile);
        float before = PhaseAtEnd();
        picture.DragTo(new Vector2(-2f, -8f));
        Assert.Equal(before, PhaseAtEnd(), 1e-3f);
        Assert.Equal(1.5f * RopeArt.Width, tile, 1e-5f);
    }

    private static float Mod(float x, float m) => ((x % m) + m) % m;
}
