using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using LooLine.Game.Rope;
using LooLine.Game.RopeRescue;
using RopeCharacter = LooLine.Game.RopeRescue.CharacterController;
using RopeLevel = LooLine.Game.RopeRescue.LevelController;

namespace LooLine.Game.Content.Levels;

/// <summary>Builds the scene objects of a rope-rescue level from its definition: the level template.</summary>
public static class RopeLevelBuilder
{
    /// <summary>Radius of the home's admission point.</summary>
    public const float AdmissionRadius = 0.5f;

    /// <summary>Layers that block the rope's end and stop a laser beam, besides the character.</summary>
    public static readonly int ObstacleMask = LayerMask.GetMask(GameLayers.BlockLine);

    /// <summary>A detached level tree named <paramref name="name"/>.</summary>
    public static SceneObject Build(RopeLevelDefinition def, string name)
    {
        ArgumentNullException.ThrowIfNull(def);
        var root = new SceneObject(name);
        var level = root.AddComponent(new RopeLevel { dirLeftToilet = def.ToiletX < def.Goal.X });
        Add(root, "Background", 0, Vector2.Zero).AddComponent(new SpriteRenderer { Sprite = Backdrops.Of(Backdrop.Park), SortingOrder = DrawOrder.Backdrop });

        var obstacles = Add(root, "Obstacles", GameLayers.BlockLine, Vector2.Zero);
        obstacles.AddComponent(new ObstacleController());
        foreach (var poly in def.Obstacles) AddObstacle(obstacles, poly);
        foreach (var trap in def.Traps) AddTrap(root, trap);
        foreach (var gold in def.Gold) AddGold(root, gold);
        foreach (var laser in def.Lasers) AddLaser(root, laser);

        level.home = AddHome(root, def);
        level.rope = AddRope(root);
        var goal = AddGoal(root, def.Goal);
        level.goal = goal.Transform;
        level.endPoint = goal.GetComponent<EndPoint>();
        level.toilet = AddToilet(root, def).Transform;
        AddLedge(root, def);
        level.character = AddCharacter(root, def);
        level.hint = AddHint(root, def.Hint);
        return root;
    }

    private static SceneObject Add(SceneObject parent, string name, int layer, Vector2 position, float rotation = 0f)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return obj;
    }

    private static void AddObstacle(SceneObject parent, Vector2[] points)
    {
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        var local = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = points[i] - centre;
        var obj = Add(parent, "Rock", GameLayers.BlockLine, centre);
        obj.AddComponent(new PolygonCollider2D()).SetPath(0, local);
        obj.AddComponent(new SpriteRenderer { Sprite = LevelArt.Rock(local), SortingOrder = 10 });
    }

    private static void AddTrap(SceneObject root, TrapDef trap)
    {
        var obj = Add(root, "Trap", GameLayers.Hazard, trap.Center, trap.Rotation);
        obj.Tag = GameLayers.TrapTag;
        if (trap.IsCircle)
        {
            obj.AddComponent(new CircleCollider2D { Radius = trap.Radius });
            var blade = Add(obj, "Blade", GameLayers.Hazard, Vector2.Zero);
            blade.AddComponent(new SpriteRenderer { Sprite = LevelArt.Saw(trap.Radius), SortingOrder = 30 });
            blade.AddComponent(new SawSpin());
        }
        else
        {
            obj.AddComponent(new BoxCollider2D { Size = trap.Size });
            obj.AddComponent(new SpriteRenderer { Sprite = LevelArt.Spikes(trap.Size), SortingOrder = 30 });
        }
    }

    private static void AddGold(SceneObject root, Vector2 at)
    {
        var obj = Add(root, "ToiletGold", GameLayers.Hazard, at);
        obj.Tag = GameLayers.ToiletGoldTag;
        obj.AddComponent(new CircleCollider2D { Radius = LevelBuilder.GoldRadius, IsTrigger = true });
        var art = Add(obj, "Art", GameLayers.Hazard, Vector2.Zero);
        art.Transform.LocalScale = new Vector3(LevelBuilder.GoldScale, LevelBuilder.GoldScale, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = LevelArt.GoldToilet(), SortingOrder = 30 });
    }

    private static void AddLaser(SceneObject root, LaserDef def)
    {
        var obj = Add(root, "Laser", 0, def.Position, def.Angle);
        var emitter = Add(obj, "Emitter", 0, Vector2.Zero);
        emitter.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.LaserEmitter(), SortingOrder = 42 });
        var start = Add(obj, "PointStart", 0, new Vector2(RopeLevelArt.EmitterMuzzle, 0f));
        var beam = new SceneObject("Beam");
        beam.Transform.SetParent(root.Transform, false);
        var line = beam.AddComponent(new LineRenderer { UseWorldSpace = true, Width = RopeLevelArt.BeamWidth, Color = Palette.Laser, SortingOrder = 41 });
        var glowObj = new SceneObject("Glow");
        glowObj.Transform.SetParent(beam.Transform, false);
        var glow = glowObj.AddComponent(new LineRenderer { UseWorldSpace = true, Width = RopeLevelArt.BeamWidth * 3.5f, Color = Palette.LaserGlow, SortingOrder = 40 });
        beam.AddComponent(new LaserGlow { beam = line, glow = glow });
        var impact = Add(root, "Impact", 0, def.Position);
        impact.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.LaserImpact(), SortingOrder = 43 });
        obj.AddComponent(new Laser
        {
            pointStart = start.Transform,
            lineRenderer = line,
            layerMaskBlockLaser = ObstacleMask | LayerMask.GetMask(GameLayers.Character),
            hitVfx = impact.Transform,
        });
        if (def.Sweeps) obj.AddComponent(new LaserSweep { from = def.Angle, to = def.Angle + def.Sweep, seconds = def.Seconds });
    }

    private static HomeController AddHome(SceneObject root, RopeLevelDefinition def)
    {
        var obj = Add(root, "Home", 0, def.Home);
        Add(obj, "House", 0, new Vector2(0f, RopeLevelArt.HouseAboveExit)).AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.House(), SortingOrder = 8 });
        var exit = Add(obj, "ExitPoint", 0, Vector2.Zero).AddComponent(new HomeExitPointController { initAngle = def.HomeAngle });
        var admission = Add(obj, "AdmissionPoint", 0, Vector2.Zero).AddComponent(new HomeAdmissionPoint { admissionRadius = AdmissionRadius });
        return obj.AddComponent(new HomeController { exitPoint = exit, admissionPoint = admission });
    }

    private static RopeController AddRope(SceneObject root)
    {
        var end = Add(root, "RopeEnd", 0, Vector2.Zero).AddComponent(new RopeNavigatorController());
        var obj = Add(root, "Rope", 0, Vector2.Zero);
        var line = obj.AddComponent(new LineRenderer { UseWorldSpace = true });
        line.EnsureCapacity(512);
        var rope = obj.AddComponent(new RopeController { navigator = end, line = line, layermaskObstacle = ObstacleMask });
        RopeArt.Dress(rope, 60);
        return rope;
    }

    private static SceneObject AddGoal(SceneObject root, Vector2 at)
    {
        var obj = Add(root, "Goal", GameLayers.Toilet, at);
        obj.Tag = "EndPoint";
        obj.AddComponent(new CircleCollider2D { Radius = RopeLevelReader.GoalRadius, IsTrigger = true });
        obj.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.GoalMarker(RopeLevelReader.GoalRadius), SortingOrder = 12 });
        var hint = Add(obj, "GoalHint", 0, new Vector2(0f, RopeLevelReader.GoalRadius + 0.55f));
        hint.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.DropArrow(), SortingOrder = 44 });
        obj.AddComponent(new EndPoint { hintObj = hint.Transform });
        return obj;
    }

    private static SceneObject AddToilet(SceneObject root, RopeLevelDefinition def)
    {
        var obj = Add(root, "Toilet", GameLayers.Toilet, new Vector2(def.ToiletX, def.Goal.Y));
        var kind = def.Sex == eTypeCharacter.Female ? eTypeToilet.Female : eTypeToilet.Male;
        var art = Add(obj, "Art", 0, new Vector2(0f, RopeLevelArt.FloorBelowGoal + LevelBuilder.GoalSize.Y / 2f));
        art.Transform.LocalScale = new Vector3(LevelBuilder.GoalScale, LevelBuilder.GoalScale, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = LevelArt.Goal(kind, eTypeGoal.Toilet), SortingOrder = 20 });
        Add(art, "Sign", 0, Vector2.Zero).AddComponent(new SpriteRenderer { Sprite = LevelArt.GoalSign(kind, eTypeGoal.Toilet), SortingOrder = DrawOrder.GoalSign });
        return obj;
    }

    // The floor the character lands on and runs along, from under the goal to past the toilet.
    private static void AddLedge(SceneObject root, RopeLevelDefinition def)
    {
        float left = MathF.Min(def.Goal.X, def.ToiletX) - 1.3f;
        float right = MathF.Max(def.Goal.X, def.ToiletX) + 1.3f;
        var at = new Vector2((left + right) / 2f, def.Goal.Y + RopeLevelArt.FloorBelowGoal - RopeLevelArt.LedgeThickness / 2f);
        Add(root, "Ledge", 0, at).AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.Ledge(right - left), SortingOrder = 6 });
    }

    private static RopeCharacter AddCharacter(SceneObject root, RopeLevelDefinition def)
    {
        bool female = def.Sex == eTypeCharacter.Female;
        var obj = Add(root, female ? "Girl" : "Boy", GameLayers.Character, def.Home + new Vector2(RopeCharacter.HangOffset.X, RopeCharacter.HangOffset.Y));
        obj.Tag = GameLayers.PlayerTag;
        obj.AddComponent(new CircleCollider2D { Radius = LevelBuilder.CharacterRadius, IsTrigger = true });
        obj.AddComponent(new Rigidbody2D());
        var data = female ? Puppets.Girl : Puppets.Boy;
        var body = Add(obj, "Skeleton", GameLayers.Character, Vector2.Zero);
        body.Transform.LocalScale = new Vector3(LevelBuilder.CharacterScale, LevelBuilder.CharacterScale, 1f);
        var anim = body.AddComponent(new SkeletonAnimation { SkeletonData = data, AnimationName = LevelBuilder.Idle, Loop = true, SortingOrder = 50 });
        var winBody = Add(obj, "WinSkeleton", GameLayers.Character, Vector2.Zero);
        winBody.Transform.LocalScale = body.Transform.LocalScale;
        var win = winBody.AddComponent(new SkeletonAnimation { SkeletonData = data, AnimationName = "win", Loop = true, SortingOrder = 50 });
        winBody.SetActive(false);
        return obj.AddComponent(new RopeCharacter { eTypeCharacter = def.Sex, anim = anim, winAnim = win });
    }

    private static SceneObject AddHint(SceneObject root, Vector2[] path)
    {
        var hint = Add(root, "Hint", 0, Vector2.Zero);
        var renderer = Add(hint, "HintPath", 0, Vector2.Zero).AddComponent(new LineRenderer { UseWorldSpace = true, SortingOrder = 34 });
        Brushes.Hint.ApplyTo(renderer);
        renderer.PositionCount = path.Length;
        for (int i = 0; i < path.Length; i++) renderer.SetPosition(i, new Vector3(path[i], 0f));
        hint.SetActive(false);
        return hint;
    }
}
