/*
 * Turns a validated LevelDefinition into a detached tree of scene objects, ready to be placed in a
 * scene. Build makes the root with its LevelController, then hands each entry of the definition to
 * the matching helper, which hangs a piece under the root through Add. A piece's own object
 * carries the body, tag and behaviour, while fixed-size art sits on a scaled child made by AddArt,
 * so colliders keep the sizes given by the constants. Components that refer to one another are
 * wired here, so the object referred to has to be built first. Ranges and counts are not checked
 * again; LevelFileReader has done that.
 */
using System.Globalization;
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Audio;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Offers;
using LooLine.Game.Progress;
using LooLine.Game.Sound;

namespace LooLine.Game.Content.Levels;

/// <summary>Builds the scene objects of a draw level from its definition: the level template.</summary>
public static class LevelBuilder
{
    // Each piece is drawn at its art's own size times its scale, and its body grows with it,
    // so what a player sees touching is what touches.

    /// <summary>How much larger than its rig a character is shown.</summary>
    public const float CharacterScale = 1.7f;

    /// <summary>Radius of a character's body.</summary>
    public const float CharacterRadius = 0.45f * CharacterScale;

    /// <summary>How much larger than its drawing a goal is shown.</summary>
    public const float GoalScale = 1.7f;

    /// <summary>Size of a goal's body.</summary>
    public static readonly Vector2 GoalSize = GoalArt.Size * GoalScale;

    /// <summary>How much larger than its drawing a gold toilet is shown.</summary>
    public const float GoldScale = 1.7f;

    /// <summary>Radius of a gold toilet.</summary>
    public const float GoldRadius = 0.35f * GoldScale;

    /// <summary>How much larger than its drawing a car is shown.</summary>
    public const float CarScale = 1.7f;

    /// <summary>Size of a car.</summary>
    public static readonly Vector2 CarSize = new Vector2(1.6f, 0.8f) * CarScale;

    /// <summary>How much larger than its drawing a switch plate is shown.</summary>
    public const float SwitchScale = 1.7f;

    /// <summary>Radius of a switch plate.</summary>
    public const float SwitchRadius = 0.4f * SwitchScale;

    /// <summary>How much larger than its rig a monster is shown.</summary>
    public const float MonsterScale = 1.7f;

    /// <summary>Radius of a monster's body.</summary>
    public const float MonsterRadius = 0.5f * MonsterScale;

    /// <summary>What characters and monsters play while they wait.</summary>
    public const string Idle = "idle";

    /// <summary>A detached level tree named <paramref name="name"/>, dressed for the <paramref name="folder"/> it is filed in.</summary>
    public static SceneObject Build(LevelDefinition def, string name, string folder = "Level")
    {
        // The root gets no parent and keeps its default pose, so the positions in the definition,
        // which are relative to the root, can be used unchanged.
        var root = new SceneObject(name);
        var level = root.AddComponent(new LevelController { eTypeGoal = def.Goal });
        var backdrop = Backdrops.Of(LevelBackdrops.For(folder, def.Goal));
        Add(root, "Background", 0, Vector2.Zero).AddComponent(new SpriteRenderer { Sprite = backdrop, SortingOrder = DrawOrder.Backdrop });

        // The order of these loops sets the order of the root's children; what is drawn over what
        // is stated separately, by the SortingOrder each helper gives its sprites.
        foreach (var wall in def.Walls) AddWall(root, wall);
        foreach (var poly in def.Polygons) AddPolygon(root, poly);
        foreach (var goal in def.Goals) AddGoal(root, goal, def.Goal);
        foreach (var trap in def.Traps) AddTrap(root, trap);
        foreach (var gold in def.Gold) AddGold(root, gold);
        foreach (var sd in def.SwitchDoors) AddSwitchDoor(root, sd);
        foreach (var car in def.Cars) AddCar(root, car);
        foreach (var m in def.Monsters) AddMonster(root, m);
        foreach (var c in def.Characters) AddCharacter(root, c);
        // The controller was attached before any piece existed, so its hint reference is filled in
        // here, once the strokes have been built.
        level.hintObj = AddHint(root, def.Hint);
        return root;
    }

    /// <summary>
    /// Makes a child of the parent at a position in the parent's own space, turned by degrees about
    /// Z. The layer is not inherited: each caller names it, even for children of a piece.
    /// </summary>
    internal static SceneObject Add(SceneObject parent, string name, int layer, Vector2 position, float rotation = 0f)
    {
        var obj = new SceneObject(name) { Layer = layer };
        // Position and rotation are written after parenting, so both count from the parent.
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return obj;
    }

    /// <summary>A child of <paramref name="piece"/> drawn <paramref name="scale"/> times its art's size; the piece's body stays unscaled.</summary>
    internal static SceneObject AddArt(SceneObject piece, string name, float scale)
    {
        // The scale goes on this child and not on the piece, because body sizes already include
        // it. GoldRadius is 0.35 × 1.7 = 0.595; scaling the piece as well would enlarge it a
        // second time, to about 1.01.
        var art = Add(piece, name, piece.Layer, Vector2.Zero);
        art.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return art;
    }

    internal static void AddWall(SceneObject root, BoxDef box)
    {
        // The rotation sits on the object that holds both collider and sprite, so the two turn
        // together. The sprite is made for the box's size, so no scaled art child is needed.
        var wall = Add(root, "Wall", GameLayers.BlockLine, box.Center, box.Rotation);
        wall.AddComponent(new BoxCollider2D { Size = box.Size });
        wall.AddComponent(new SpriteRenderer { Sprite = LevelArt.Wall(box.Size), SortingOrder = 10 });
    }

    internal static void AddPolygon(SceneObject root, Vector2[] points)
    {
        // The centre is the plain average of the corners, not the centre of area. Corners (0,0),
        // (3,0), (0,3) give centre (1,1) and local points (-1,-1), (2,-1), (-1,2). The division
        // needs at least one point; the file reader insists on three.
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        var local = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = points[i] - centre;
        // The object stands at the average and the path is relative to it, so adding the two gives
        // back the corners from the file.
        var obj = Add(root, "Rock", GameLayers.BlockLine, centre);
        var collider = obj.AddComponent(new PolygonCollider2D());
        collider.SetPath(0, local);
        obj.AddComponent(new SpriteRenderer { Sprite = LevelArt.Rock(local), SortingOrder = 10 });
    }

    private static void AddGoal(SceneObject root, GoalDef goal, eTypeGoal kind)
    {
        // Two kinds meet here: the level's goal type picks door or toilet art, and the goal's own
        // kind says which eTypeToilet it is. Doors and toilets share the same layer, body and
        // Toilet component, so code that looks for a goal need not tell them apart.
        var obj = Add(root, kind == eTypeGoal.Door ? "Door" : "Toilet", GameLayers.Toilet, goal.Position);
        obj.AddComponent(new BoxCollider2D { Size = GoalSize });
        obj.AddComponent(new Toilet { eTypeToilet = goal.Kind });
        var art = AddArt(obj, "Art", GoalScale);
        if (kind == eTypeGoal.Door) AddDoors(obj, art, goal.Kind);
        else
        {
            art.AddComponent(new SpriteRenderer { Sprite = LevelArt.Goal(goal.Kind, kind), SortingOrder = 20 });
            AddToiletLook(obj, art);
        }
        // The sign hangs under the scaled art, so it grows by GoalScale with the stall or door it
        // belongs to.
        Add(art, "Sign", GameLayers.Toilet, Vector2.Zero).AddComponent(new SpriteRenderer { Sprite = LevelArt.GoalSign(goal.Kind, kind), SortingOrder = DrawOrder.GoalSign });
        // The shadow hangs under the unscaled goal, so its measures are final sizes: its middle
        // lies on the body's lower edge, and it is 15% wider than the body.
        AddShadow(obj, -GoalSize.Y / 2f, GoalSize.X * 1.15f);
    }

    // Every door look is in the level; the one in use shows.
    private static void AddDoors(SceneObject goal, SceneObject art, eTypeToilet kind)
    {
        // The list is filled in the order of DoorLooks, so an index into doors is also the index
        // of a look. Look 0 is the one active until something switches it.
        var change = new DoorChangeEvent();
        for (int k = 0; k < DoorLooks.Count; k++)
        {
            var door = Add(art, "Door" + k.ToString(CultureInfo.InvariantCulture), goal.Layer, Vector2.Zero);
            door.AddComponent(new SpriteRenderer { Sprite = DoorLooks.Get(kind, k), SortingOrder = 20 });
            door.SetActive(k == 0);
            change.doors.Add(door);
        }
        goal.AddComponent(change);
    }

    /// <summary>The toilet inside a stall, a puppet dressed in the look in use.</summary>
    internal static void AddToiletLook(SceneObject goal, SceneObject art)
    {
        // Order 21 puts the puppet just over the stall sprite, which AddGoal draws at 20.
        var fixture = Add(art, "ToiletLook", goal.Layer, Vector2.Zero);
        var skeleton = fixture.AddComponent(new SkeletonAnimation { SkeletonData = ToiletLooks.Rig, SortingOrder = 21 });
        goal.AddComponent(new ToiletChangeEvent { skeletonAnimation = skeleton });
    }

    internal static void AddTrap(SceneObject root, TrapDef trap)
    {
        var obj = Add(root, "Trap", GameLayers.Hazard, trap.Center, trap.Rotation);
        // The tag marks the piece as a trap; switch doors, cars and monsters carry the same one.
        obj.Tag = GameLayers.TrapTag;
        if (trap.IsCircle)
        {
            obj.AddComponent(new CircleCollider2D { Radius = trap.Radius });
            // The blade is a child of its own so that SawSpin sits apart from the collider and the
            // shadow, which belong to the trap object. For radius 1 the shadow lies 0.9 below the
            // centre and is 1.8 wide.
            var blade = Add(obj, "Blade", GameLayers.Hazard, Vector2.Zero);
            blade.AddComponent(new SpriteRenderer { Sprite = LevelArt.Saw(trap.Radius), SortingOrder = 30 });
            blade.AddComponent(new SawSpin());
            AddShadow(obj, -trap.Radius * 0.9f, trap.Radius * 1.8f);
        }
        else
        {
            // A box trap's sprite is made for its exact size and shares the object with the
            // collider, so the trap's rotation turns both.
            obj.AddComponent(new BoxCollider2D { Size = trap.Size });
            obj.AddComponent(new SpriteRenderer { Sprite = LevelArt.Spikes(trap.Size), SortingOrder = 30 });
        }
    }

    internal static void AddGold(SceneObject root, Vector2 at)
    {
        // Gold shares the Hazard layer with the traps, so its tag is what tells it apart, and its
        // body is a trigger.
        var obj = Add(root, "ToiletGold", GameLayers.Hazard, at);
        obj.Tag = GameLayers.ToiletGoldTag;
        obj.AddComponent(new CircleCollider2D { Radius = GoldRadius, IsTrigger = true });
        AddArt(obj, "Art", GoldScale).AddComponent(new SpriteRenderer { Sprite = LevelArt.GoldToilet(), SortingOrder = 30 });
    }

    private static void AddSwitchDoor(SceneObject root, SwitchDoorDef sd)
    {
        // The closed door counts as a trap by its tag, whereas the plate below is an untagged
        // trigger.
        var door = Add(root, "SwitchDoor", GameLayers.Hazard, sd.Door.Center, sd.Door.Rotation);
        door.Tag = GameLayers.TrapTag;
        door.AddComponent(new BoxCollider2D { Size = sd.Door.Size });
        door.AddComponent(new SpriteRenderer { Sprite = LevelArt.SwitchDoor(sd.Door.Size, sd.Color), SortingOrder = 25 });

        var plate = Add(root, "Switch", GameLayers.Hazard, sd.Switch);
        plate.AddComponent(new CircleCollider2D { Radius = SwitchRadius, IsTrigger = true });
        var renderer = AddArt(plate, "Art", SwitchScale).AddComponent(new SpriteRenderer { Sprite = LevelArt.Switch(sd.Color, pressed: false), SortingOrder = 15 });
        // The door's target is a full position, not an offset: a door at (0,2) with an opening
        // offset of (3,0) gets (3,2). The field offSpr receives the pressed picture, and
        // switchRender the renderer that now shows the unpressed one.
        plate.AddComponent(new SwitchDoor
        {
            eTypeSwitch = sd.Color,
            door = door.Transform,
            doorTargetPos = new Vector3(sd.Door.Center + sd.OpenOffset, 0f),
            offSpr = LevelArt.Switch(sd.Color, pressed: true),
            switchRender = renderer,
        });
        // Both ends are passed to the art in level coordinates, so the object stays at the level's
        // origin. It hangs under the root, so moving the door does not carry it along.
        // GetComponent relies on the plate having received its SwitchDoor above.
        var link = Add(root, "SwitchLink", 0, Vector2.Zero);
        link.AddComponent(new SpriteRenderer { Sprite = LevelArt.SwitchLink(sd.Switch, sd.Door.Center, SwitchRadius, sd.Color), SortingOrder = DrawOrder.SwitchLink });
        link.AddComponent(new SwitchLink { switchDoor = plate.GetComponent<SwitchDoor>() });
    }

    private static void AddCar(SceneObject root, CarDef car)
    {
        // The lane runs under the wheels from one end of the run to the other, a car's length past each.
        var run = car.To - car.From;
        // With a car height of 0.8 × 1.7 = 1.36, the lane lies 0.34 below the line the car's
        // centre follows.
        var lane = new Vector2(0f, -CarSize.Y * 0.25f);
        // Atan2 gives radians, turned into degrees for Add. A run from (0,0) to (0,4) gives 90. A
        // car whose two ends coincide gets angle 0.
        float angle = run == Vector2.Zero ? 0f : MathF.Atan2(run.Y, run.X) * (180f / MathF.PI);
        // The strip is centred between the two ends and one car length longer than the run, so it
        // reaches half a car past each end. A run of 6 gives 6 + 2.72 = 8.72.
        Add(root, "CarRoute", 0, (car.From + car.To) / 2f + lane, angle)
            .AddComponent(new SpriteRenderer { Sprite = LevelArt.CarRoute(run.Length() + CarSize.X, CarSize.Y * 0.9f), SortingOrder = DrawOrder.CarRoute });
        var obj = Add(root, "Car", GameLayers.Hazard, car.From);
        obj.Tag = GameLayers.TrapTag;
        obj.AddComponent(new BoxCollider2D { Size = CarSize });
        obj.AddComponent(new Rigidbody2D());
        AddArt(obj, "Art", CarScale).AddComponent(new SpriteRenderer { Sprite = LevelArt.Car(), SortingOrder = 40 });
        obj.AddComponent(new Car { targetPos = new Vector3(car.To, 0f) });
        AddShadow(obj, -CarSize.Y * 0.58f, CarSize.X);
        // A car heading left is mirrored as a whole, art and shadow included; its box is centred,
        // so it covers the same area. Runs straight up or down keep the normal facing.
        if (car.To.X < car.From.X) obj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }

    private static void AddMonster(SceneObject root, MonsterDef m)
    {
        // Two radii are in play: MonsterRadius is the fixed body that touches things, and m.Radius
        // comes from the level file and sizes the zone.
        var obj = Add(root, "Monster" + m.Kind, GameLayers.Hazard, m.Position);
        obj.Tag = GameLayers.TrapTag;
        obj.AddComponent(new CircleCollider2D { Radius = MonsterRadius });
        obj.AddComponent(new Rigidbody2D());
        var body = AddArt(obj, "Skeleton", MonsterScale);
        var skeleton = body.AddComponent(new SkeletonAnimation { SkeletonData = Puppets.Monster(m.Kind), AnimationName = Idle, Loop = true, SortingOrder = 45 });
        // The zone hangs under the monster itself, not under the scaled skeleton, so it is drawn
        // at m.Radius without the 1.7 and goes where the monster goes.
        var zone = Add(obj, "Zone", GameLayers.Hazard, Vector2.Zero);
        zone.AddComponent(new SpriteRenderer { Sprite = LevelArt.MonsterZone(m.Radius), SortingOrder = 5 });
        obj.AddComponent(new AudioSource());
        // The clip's name is made from the enum member's name, so renaming a member of
        // eTypeMonster also changes which sound is asked for.
        obj.AddComponent(new Monster { eTypeMonster = m.Kind, radius = m.Radius, skeletonAnimation = skeleton, walkClip = m.Kind + " walk" });
        AddShadow(obj, -MonsterRadius * 0.9f, MonsterRadius * 1.9f);
    }

    /// <summary>
    /// Characters of a level file get a plain controller; the overload below lets a caller pass in
    /// its own.
    /// </summary>
    private static void AddCharacter(SceneObject root, CharacterDef c) => AddCharacter(root, c, new CharacterController());

    /// <summary>A character at its place with its body, puppet, shadow and lines, driven by <paramref name="controller"/>.</summary>
    internal static SceneObject AddCharacter(SceneObject root, CharacterDef c, CharacterController controller)
    {
        bool female = c.Sex == eTypeCharacter.Female;
        var obj = Add(root, female ? "Girl" : "Boy", GameLayers.Character, c.Position);
        obj.Tag = GameLayers.PlayerTag;
        obj.AddComponent(new CircleCollider2D { Radius = CharacterRadius, IsTrigger = true });
        obj.AddComponent(new Rigidbody2D());
        // The puppet hangs under Center, which hangs under the character, so it can be shifted
        // without moving the body. The shadow is a child of the character and is given the puppet
        // through BodyShadow.
        var center = Add(obj, "Center", GameLayers.Character, Vector2.Zero);
        var body = AddArt(center, "Skeleton", CharacterScale);
        var skeleton = body.AddComponent(new SkeletonAnimation { SkeletonData = female ? Puppets.Girl : Puppets.Boy, AnimationName = Idle, Loop = true, SortingOrder = 50 });
        body.AddComponent(new MySpineEventHandler { soundPath = GameSounds.Footstep });
        AddShadow(obj, -CharacterRadius * 1.1f, CharacterRadius * 1.9f).AddComponent(new BodyShadow { body = body });

        // Both lines use world space, so points already drawn stay put while the character they
        // hang under walks. They start disabled, and the blocked line's order of 36 puts it over
        // the normal stroke at 35.
        var line = new SceneObject("Line");
        var lineRenderer = line.AddComponent(new LineRenderer { UseWorldSpace = true, SortingOrder = 35 });
        lineRenderer.EnsureCapacity(CharacterController.StrokeCapacity);
        lineRenderer.Enabled = false;
        line.Transform.SetParent(obj.Transform, false);
        var invalid = new SceneObject("BlockedLine");
        var invalidRenderer = invalid.AddComponent(new LineRenderer { UseWorldSpace = true, SortingOrder = 36 });
        Brushes.Blocked.ApplyTo(invalidRenderer);
        invalidRenderer.Enabled = false;
        invalid.Transform.SetParent(obj.Transform, false);

        // The controller is filled in before it is attached, so it never sits on the object with
        // its lines or skeleton missing.
        controller.ID = c.Id;
        controller.eTypeCharacter = c.Sex;
        controller.materials = Brushes.ForCharacter(c.Sex);
        controller.lineRenderer = lineRenderer;
        controller.invalidLineRenderer = invalidRenderer;
        controller.skeletonAnimation = skeleton;
        obj.AddComponent(controller);
        return obj;
    }

    /// <summary>A soft shadow on the floor under a piece, <paramref name="width"/> across, its middle <paramref name="floor"/> below the piece's centre.</summary>
    internal static SceneObject AddShadow(SceneObject piece, float floor, float width)
    {
        // The offset is used as it stands, so callers pass a negative value to put the shadow
        // below the centre. Height is 0.28 of the width: a character's shadow is about 1.45 wide
        // and 0.41 high.
        var shadow = Add(piece, "Shadow", 0, new Vector2(0f, floor));
        shadow.Transform.LocalScale = new Vector3(width, width * 0.28f, 1f);
        shadow.AddComponent(new SpriteRenderer { Sprite = LevelArt.FloorShadow(), SortingOrder = DrawOrder.FloorShadow });
        return shadow;
    }

    internal static SceneObject AddHint(SceneObject root, IReadOnlyList<Vector2[]> strokes)
    {
        // The strokes' points are level coordinates used as world ones, so they line up with the
        // pieces as long as the level's root stays at the world's origin.
        var hint = Add(root, "Hint", 0, Vector2.Zero);
        foreach (var stroke in strokes)
        {
            var line = Add(hint, "HintStroke", 0, Vector2.Zero);
            var renderer = line.AddComponent(new LineRenderer { UseWorldSpace = true, SortingOrder = 34 });
            Brushes.Hint.ApplyTo(renderer);
            // The count is set first so that each index written below exists.
            renderer.PositionCount = stroke.Length;
            for (int i = 0; i < stroke.Length; i++) renderer.SetPosition(i, new Vector3(stroke[i], 0f));
        }
        // Switching off the parent hides every stroke at once, so showing the hint takes a single
        // call on this object.
        hint.SetActive(false);
        return hint;
    }
}
