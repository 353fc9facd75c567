/*
 * Turns a rope-rescue definition into a detached tree of scene objects that serves as the level's
 * template. Build makes the root with its level component, adds scenery and hazards, then lets
 * helpers make the home, rope, goal, toilet and character and stores what they return in the level
 * component's fields. Each helper creates its parts before the component that refers to them. The
 * goal's radius comes from RopeLevelReader, so the built goal has the size the file's hint was
 * checked against.
 */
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
        // True only when the toilet stands strictly left of the goal: toilet -2 with goal 1 gives
        // true, equal x gives false.
        var level = root.AddComponent(new RopeLevel { dirLeftToilet = def.ToiletX < def.Goal.X });
        LevelBuilder.Add(root, "Background", 0, Vector2.Zero).AddComponent(new SpriteRenderer { Sprite = Backdrops.Of(Backdrop.Park), SortingOrder = DrawOrder.Backdrop });

        // The obstacles go on the BlockLine layer because ObstacleMask, which the rope and the
        // lasers are given, is made from that layer alone.
        var obstacles = LevelBuilder.Add(root, "Obstacles", GameLayers.BlockLine, Vector2.Zero);
        obstacles.AddComponent(new ObstacleController());
        foreach (var poly in def.Obstacles) LevelBuilder.AddPolygon(obstacles, poly);
        foreach (var trap in def.Traps) LevelBuilder.AddTrap(root, trap);
        foreach (var gold in def.Gold) LevelBuilder.AddGold(root, gold);
        foreach (var laser in def.Lasers) AddLaser(root, laser);

        level.home = AddHome(root, def);
        level.rope = AddRope(root);
        var goal = AddGoal(root, def.Goal);
        level.goal = goal.Transform;
        level.endPoint = goal.GetComponent<EndPoint>();
        level.toilet = AddToilet(root, def).Transform;
        AddLedge(root, def);
        level.character = AddCharacter(root, def);
        // A rope level has a single hint path, so it is wrapped in a one-element list for the
        // shared helper. The definition's Wrong path is not built into the scene.
        level.hint = LevelBuilder.AddHint(root, [def.Hint]);
        return root;
    }

    private static void AddLaser(SceneObject root, LaserDef def)
    {
        // Emitter and muzzle point are children of the laser object, so they turn with it; the
        // muzzle offset lies along the laser's own +x, which def.Angle aims.
        var obj = LevelBuilder.Add(root, "Laser", 0, def.Position, def.Angle);
        var emitter = LevelBuilder.Add(obj, "Emitter", 0, Vector2.Zero);
        emitter.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.LaserEmitter(), SortingOrder = 42 });
        var start = LevelBuilder.Add(obj, "PointStart", 0, new Vector2(RopeLevelArt.EmitterMuzzle, 0f));
        // Beam and impact hang from the root instead of the laser object, so a turning laser does
        // not carry them along; the lines take world-space points. The glow is 3.5 times as wide
        // as the beam and sorts just beneath it, 40 under 41.
        var beam = new SceneObject("Beam");
        beam.Transform.SetParent(root.Transform, false);
        var line = beam.AddComponent(new LineRenderer { UseWorldSpace = true, Width = RopeLevelArt.BeamWidth, Color = Palette.Laser, SortingOrder = 41 });
        var glowObj = new SceneObject("Glow");
        glowObj.Transform.SetParent(beam.Transform, false);
        var glow = glowObj.AddComponent(new LineRenderer { UseWorldSpace = true, Width = RopeLevelArt.BeamWidth * 3.5f, Color = Palette.LaserGlow, SortingOrder = 40 });
        beam.AddComponent(new LaserGlow { beam = line, glow = glow });
        var impact = LevelBuilder.Add(root, "Impact", 0, def.Position);
        impact.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.LaserImpact(), SortingOrder = 43 });
        // The character's layer is added to the mask here, so a beam can stop at the character as
        // well as at an obstacle; the rope gets ObstacleMask alone.
        obj.AddComponent(new Laser
        {
            pointStart = start.Transform,
            lineRenderer = line,
            layerMaskBlockLaser = ObstacleMask | LayerMask.GetMask(GameLayers.Character),
            hitVfx = impact.Transform,
        });
        // The sweep is an offset from the starting angle, not an end angle: angle 270 with sweep
        // -60 runs from 270 to 210.
        if (def.Sweeps) obj.AddComponent(new LaserSweep { from = def.Angle, to = def.Angle + def.Sweep, seconds = def.Seconds });
    }

    private static HomeController AddHome(SceneObject root, RopeLevelDefinition def)
    {
        // Exit and admission points have no offset, so both lie exactly at def.Home; only the
        // house drawing is shifted away from it.
        var obj = LevelBuilder.Add(root, "Home", 0, def.Home);
        LevelBuilder.Add(obj, "House", 0, new Vector2(0f, RopeLevelArt.HouseAboveExit)).AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.House(), SortingOrder = 8 });
        var exit = LevelBuilder.Add(obj, "ExitPoint", 0, Vector2.Zero).AddComponent(new HomeExitPointController { initAngle = def.HomeAngle });
        var admission = LevelBuilder.Add(obj, "AdmissionPoint", 0, Vector2.Zero).AddComponent(new HomeAdmissionPoint { admissionRadius = AdmissionRadius });
        return obj.AddComponent(new HomeController { exitPoint = exit, admissionPoint = admission });
    }

    private static RopeController AddRope(SceneObject root)
    {
        // The rope's end is a sibling of the rope, not its child, and must exist first because
        // RopeController is handed it. Both start at the origin, not at the home.
        var end = LevelBuilder.Add(root, "RopeEnd", 0, Vector2.Zero).AddComponent(new RopeNavigatorController());
        var obj = LevelBuilder.Add(root, "Rope", 0, Vector2.Zero);
        var line = obj.AddComponent(new LineRenderer { UseWorldSpace = true });
        line.EnsureCapacity(512);
        var rope = obj.AddComponent(new RopeController { navigator = end, line = line, layermaskObstacle = ObstacleMask });
        RopeArt.Dress(rope, 60);
        return rope;
    }

    private static SceneObject AddGoal(SceneObject root, Vector2 at)
    {
        // Collider and marker share one radius, so the circle shown is the circle that triggers.
        // The arrow floats 0.6 + 0.55 = 1.15 above the goal's centre.
        var obj = LevelBuilder.Add(root, "Goal", GameLayers.Toilet, at);
        obj.Tag = "EndPoint";
        obj.AddComponent(new CircleCollider2D { Radius = RopeLevelReader.GoalRadius, IsTrigger = true });
        obj.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.GoalMarker(RopeLevelReader.GoalRadius), SortingOrder = 12 });
        var hint = LevelBuilder.Add(obj, "GoalHint", 0, new Vector2(0f, RopeLevelReader.GoalRadius + 0.55f));
        hint.AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.DropArrow(), SortingOrder = 44 });
        obj.AddComponent(new EndPoint { hintObj = hint.Transform });
        return obj;
    }

    private static SceneObject AddToilet(SceneObject root, RopeLevelDefinition def)
    {
        // The toilet has its own x but the goal's height. Its art is raised by half of GoalSize.Y
        // from FloorBelowGoal, the level of the ledge's top in AddLedge, so a change to one floor
        // formula needs the same change in the other.
        var obj = LevelBuilder.Add(root, "Toilet", GameLayers.Toilet, new Vector2(def.ToiletX, def.Goal.Y));
        var kind = def.Sex == eTypeCharacter.Female ? eTypeToilet.Female : eTypeToilet.Male;
        var art = LevelBuilder.Add(obj, "Art", 0, new Vector2(0f, RopeLevelArt.FloorBelowGoal + LevelBuilder.GoalSize.Y / 2f));
        art.Transform.LocalScale = new Vector3(LevelBuilder.GoalScale, LevelBuilder.GoalScale, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = LevelArt.Goal(kind, eTypeGoal.Toilet), SortingOrder = 20 });
        LevelBuilder.AddToiletLook(obj, art);
        LevelBuilder.Add(art, "Sign", 0, Vector2.Zero).AddComponent(new SpriteRenderer { Sprite = LevelArt.GoalSign(kind, eTypeGoal.Toilet), SortingOrder = DrawOrder.GoalSign });
        return obj;
    }

    // The floor the character lands on and runs along, from under the goal to past the toilet.
    private static void AddLedge(SceneObject root, RopeLevelDefinition def)
    {
        // The floor reaches 1.3 past whichever of the two stands further out, on either side: goal
        // -1 and toilet 2 give -2.3 to 3.3, a ledge 5.6 wide centred on 0.5. It is only a sprite,
        // without a collider.
        float left = MathF.Min(def.Goal.X, def.ToiletX) - 1.3f;
        float right = MathF.Max(def.Goal.X, def.ToiletX) + 1.3f;
        var at = new Vector2((left + right) / 2f, def.Goal.Y + RopeLevelArt.FloorBelowGoal - RopeLevelArt.LedgeThickness / 2f);
        LevelBuilder.Add(root, "Ledge", 0, at).AddComponent(new SpriteRenderer { Sprite = RopeLevelArt.Ledge(right - left), SortingOrder = 6 });
    }

    private static RopeCharacter AddCharacter(SceneObject root, RopeLevelDefinition def)
    {
        // The character starts at the home plus HangOffset, as a sibling of the home under the
        // root. Any sex other than Female gives the boy, as in AddToilet.
        bool female = def.Sex == eTypeCharacter.Female;
        var obj = LevelBuilder.Add(root, female ? "Girl" : "Boy", GameLayers.Character, def.Home + new Vector2(RopeCharacter.HangOffset.X, RopeCharacter.HangOffset.Y));
        obj.Tag = GameLayers.PlayerTag;
        obj.AddComponent(new CircleCollider2D { Radius = LevelBuilder.CharacterRadius, IsTrigger = true });
        obj.AddComponent(new Rigidbody2D());
        var data = female ? Puppets.Girl : Puppets.Boy;
        var body = LevelBuilder.AddArt(obj, "Skeleton", LevelBuilder.CharacterScale);
        var anim = body.AddComponent(new SkeletonAnimation { SkeletonData = data, AnimationName = LevelBuilder.Idle, Loop = true, SortingOrder = 50 });
        // The win pose is a second skeleton with the same data, scale and sorting order as the
        // idle one. It starts inactive, or both would be drawn over each other.
        var winBody = LevelBuilder.AddArt(obj, "WinSkeleton", LevelBuilder.CharacterScale);
        var win = winBody.AddComponent(new SkeletonAnimation { SkeletonData = data, AnimationName = "win", Loop = true, SortingOrder = 50 });
        winBody.SetActive(false);
        return obj.AddComponent(new RopeCharacter { eTypeCharacter = def.Sex, anim = anim, winAnim = win });
    }

}
