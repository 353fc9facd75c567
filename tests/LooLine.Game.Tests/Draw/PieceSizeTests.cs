using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using LooLine.Game.UI;
using Xunit.Abstractions;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

/// <summary>What a player sees of each piece is what touches: its drawing and its body have the same extent.</summary>
public sealed class PieceSizeTests
{
    private readonly ITestOutputHelper _output;

    public PieceSizeTests(ITestOutputHelper output) => _output = output;

    /// <summary>One of every piece kind, apart from each other and from anyone's reach.</summary>
    private static LevelDefinition AllPieces() => Make(
        new[] { Boy(new Vector2(-3.5f, -6.5f)), Girl(new Vector2(3.5f, -6.5f)) },
        new[] { Goal(eTypeToilet.Male, new Vector2(-3, 5.5f)), Goal(eTypeToilet.Female, new Vector2(3, 5.5f)), Goal(eTypeToilet.Both, new Vector2(0, 5.5f)) },
        traps: new[] { new TrapDef(new Vector2(0, 2), 1.2f, Vector2.Zero, 0f), new TrapDef(new Vector2(0, -4), 0f, new Vector2(2.4f, 0.68f), 0f) },
        monsters: new[] { new MonsterDef(eTypeMonster.Orange, new Vector2(3.5f, -2), 0.9f) },
        cars: new[] { new CarDef(new Vector2(-3, 1), new Vector2(-2.9f, 1)) },
        doors: new[] { new SwitchDoorDef(eTypeSwitch.Red, new Vector2(-3.5f, -2), new BoxDef(new Vector2(3, 2), new Vector2(2.2f, 0.68f), 0f), new Vector2(1, 0)) },
        gold: new[] { new Vector2(0, -1) });

    /// <summary>
    /// Piece kind (the scene object's name), whether it is a standing figure, and how far drawn and
    /// body extents may differ, in world units. Every drawing but a figure fills its body up to its
    /// outline, its drop shadow and, for the monster, its spikes. A character is a standing figure on
    /// a round body: the body is as wide as the figure is tall and tall as it is wide at most, so the
    /// body's diameter lies between the figure's width and its height. Characters and goals must
    /// also read on a 540 × 960 screen: at least so many pixels tall at its 48 pixels a unit.
    /// </summary>
    public static TheoryData<string, bool, float, int> Pieces() => new()
    {
        { "Boy", true, 0.05f, 80 },
        { "Girl", true, 0.05f, 80 },
        { "Toilet", false, 0.2f, 100 },
        { "ToiletGold", false, 0.2f, 0 },
        { "Car", false, 0.2f, 0 },
        { "Switch", false, 0.2f, 0 },
        { "SwitchDoor", false, 0.2f, 0 },
        { "MonsterOrange", false, 0.3f, 0 },
        { "Trap", false, 0.2f, 0 },
    };

    private const float PixelsPerUnitAt540 = 540f / 11.25f;

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_is_drawn_as_large_as_its_body(string piece, bool figure, float tolerance, int leastPixelsTall)
    {
        using var d = new PlayDriver();
        foreach (var (body, drawn) in Measure(d, d.Load(AllPieces()), piece))
        {
            Assert.True(drawn.Size.Y * PixelsPerUnitAt540 >= leastPixelsTall, $"{piece} is {drawn.Size.Y * PixelsPerUnitAt540:0} px tall at 540 × 960");
            if (figure)
            {
                Assert.InRange(body.Size.X, drawn.Size.X - tolerance, drawn.Size.Y + tolerance);
                Assert.InRange(body.Size.Y, drawn.Size.X - tolerance, drawn.Size.Y + tolerance);
                Assert.InRange(Vector2.Distance(drawn.Centre, body.Centre), 0f, body.Size.Y / 4f);
            }
            else
            {
                AssertFills(body, drawn, tolerance);
                Assert.InRange(Vector2.Distance(drawn.Centre, body.Centre), 0f, tolerance);
            }
        }
    }

    /// <summary>In pet mode the characters are pets, balls that roll: a pet fills its round body.</summary>
    [Theory]
    [InlineData("Boy")]
    [InlineData("Girl")]
    public void A_pet_is_drawn_as_large_as_its_body(string piece)
    {
        using var d = new PlayDriver();
        var level = d.LoadPet(AllPieces());
        // A pet load brings the in-game overlay up; its buttons are not the pet.
        using (d.Runtime.Enter()) UIManager.Instance.ingameMenu!.Hide();
        foreach (var (body, drawn) in Measure(d, level, piece)) AssertFills(body, drawn, 0.2f);
    }

    private static void AssertFills(Extent body, Extent drawn, float tolerance)
    {
        Assert.InRange(drawn.Size.X - body.Size.X, -tolerance, tolerance);
        Assert.InRange(drawn.Size.Y - body.Size.Y, -tolerance, tolerance);
    }

    /// <summary>Body and drawn extents of every piece named <paramref name="piece"/> in the loaded level.</summary>
    private List<(Extent Body, Extent Drawn)> Measure(PlayDriver d, LevelController level, string piece)
    {
        // Monsters are measured awake: the snore drifting over a sleeping one is not its body.
        foreach (var monster in level.SceneObject.GetComponentsInChildren<Monster>(includeInactive: false))
            monster.skeletonAnimation!.AnimationState.SetAnimation(0, "run", true);
        d.AdvanceFrames(1);
        var measured = new List<(Extent, Extent)>();
        foreach (var obj in Children(level.SceneObject, piece))
        {
            var body = BodyBounds(obj);
            var drawn = DrawnBounds(d, obj);
            _output.WriteLine($"{piece}: body {body.Size.X:0.00} × {body.Size.Y:0.00}, drawn {drawn.Size.X:0.00} × {drawn.Size.Y:0.00}");
            measured.Add((body, drawn));
        }
        return measured;
    }

    private static List<SceneObject> Children(SceneObject level, string name)
    {
        var found = new List<SceneObject>();
        for (int i = 0; i < level.Transform.ChildCount; i++)
            if (level.Transform.GetChild(i).SceneObject is { } o && o.Name == name) found.Add(o);
        Assert.NotEmpty(found);
        return found;
    }

    private readonly record struct Extent(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;

        public Vector2 Centre => (Min + Max) / 2f;

        public Extent With(Vector2 p) => new(Vector2.Min(Min, p), Vector2.Max(Max, p));

        public static readonly Extent Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));
    }

    /// <summary>The box round every point the piece's own body holds, found by probing it on a fine grid.</summary>
    private static Extent BodyBounds(SceneObject obj)
    {
        var collider = obj.GetComponent<Collider2D>()!;
        const float step = 0.01f;
        var centre = obj.Transform.Position2D;
        var extent = Extent.Empty;
        for (float x = -3f; x <= 3f; x += step)
        for (float y = -3f; y <= 3f; y += step)
        {
            var p = centre + new Vector2(x, y);
            if (collider.OverlapPoint(p)) extent = extent.With(p);
        }
        Assert.NotEqual(Extent.Empty, extent);
        return extent;
    }

    /// <summary>The box round everything the piece draws, in world units, with every other renderer hidden for a frame (a monster's wake circle and a floor shadow are not its body).</summary>
    private static Extent DrawnBounds(PlayDriver d, SceneObject obj)
    {
        var everything = new List<Renderer>();
        d.Runtime.Scenes.FindObjectsOfType(everything, includeInactive: true);
        var own = obj.GetComponentsInChildren<Renderer>(includeInactive: false)
            .Where(r => r.SceneObject.Name is not ("Zone" or "Shadow") && r is not LineRenderer).ToList();
        foreach (var r in everything) r.Visible = own.Contains(r);
        d.AdvanceFrames(1);

        var camera = d.Runtime.Rendering.MainCamera;
        var list = d.Runtime.Rendering.DrawList;
        var extent = Extent.Empty;
        foreach (ref readonly var command in list.Commands)
        {
            foreach (var p in list.PointsOf(command)) extent = extent.With(camera.ScreenToWorld(p));
            if (command.Kind is DrawKind.FillCircle or DrawKind.StrokeCircle)
            {
                var r = new Vector2(command.Radius + command.Thickness / 2f);
                extent = extent.With(camera.ScreenToWorld(command.Position - r)).With(camera.ScreenToWorld(command.Position + r));
            }
            else if (command.Kind == DrawKind.FillRect)
            {
                extent = extent.With(camera.ScreenToWorld(command.Position)).With(camera.ScreenToWorld(command.Position + command.Size));
            }
        }
        foreach (var r in everything) r.Visible = true;
        Assert.NotEqual(Extent.Empty, extent);
        return extent;
    }
}
