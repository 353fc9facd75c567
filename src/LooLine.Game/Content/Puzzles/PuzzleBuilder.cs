using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Happy;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;

namespace LooLine.Game.Content.Puzzles;

/// <summary>
/// Builds a happy puzzle's template from its definition: the scene played (walkers with their
/// thought bubbles, items, traps, walls and hint lines), its still preview and the outcome scene.
/// </summary>
public static class PuzzleBuilder
{
    /// <summary>How much larger than its drawing an item is shown.</summary>
    public const float ItemScale = 1.7f;

    /// <summary>Radius of an item's body: where a line may end to take it.</summary>
    public const float ItemRadius = 0.4f * ItemScale;

    /// <summary>How much larger than its drawing a thought bubble is shown.</summary>
    public const float BubbleScale = 1.7f;

    /// <summary>Where a walker's bubble floats, from its centre.</summary>
    public static readonly Vector2 BubbleOffset = new(0.9f, 1.55f);

    /// <summary>The colours of the hint lines, by walker.</summary>
    public static readonly Color[] HintColors = { Palette.Boy, Palette.Girl, Palette.Both, Palette.Leaf };

    /// <summary>A detached puzzle tree named <paramref name="name"/>, dressed for the <paramref name="folder"/> it is filed in.</summary>
    public static SceneObject Build(PuzzleDefinition def, string name, string folder = "Happy")
    {
        var root = new SceneObject(name);
        var level = root.AddComponent(new Level { showTutorial = def.Tutorial });
        var backdrop = Backdrops.Of(folder == "HappyBonus" ? Backdrop.Garden : Backdrop.Park);

        var start = LevelBuilder.Add(root, "StartScene", 0, Vector2.Zero);
        start.AddComponent(new SpriteRenderer { Sprite = backdrop, SortingOrder = DrawOrder.Backdrop });
        foreach (var wall in def.Walls) LevelBuilder.AddWall(start, wall);
        foreach (var trap in def.Traps) LevelBuilder.AddTrap(start, trap);
        level.targets = new ItemTarget[def.Items.Count];
        for (int i = 0; i < def.Items.Count; i++) level.targets[i] = AddItem(start, def.Items[i], i);
        level.needers = new Needer[def.Walkers.Count];
        for (int i = 0; i < def.Walkers.Count; i++) level.needers[i] = AddWalker(start, def.Walkers[i], i);
        level.hints = AddHints(start, def);
        level.winCase = new TheCase { targets = def.Win.ToArray(), caseScene = AddOutcome(root, def, backdrop) };
        level.previewScene = AddPreview(root, def, backdrop);
        level.startScene = start;
        return root;
    }

    private static ItemTarget AddItem(SceneObject parent, ItemDef item, int id)
    {
        var obj = LevelBuilder.Add(parent, id.ToString(System.Globalization.CultureInfo.InvariantCulture), GameLayers.Toilet, item.Position);
        obj.AddComponent(new CircleCollider2D { Radius = ItemRadius });
        // The drawing is the item's first child: it swells and shrinks, the body stays.
        LevelBuilder.AddArt(obj, "Sprite Renderer", ItemScale).AddComponent(new SpriteRenderer { Sprite = ItemArt.Of(item.Kind), SortingOrder = 20 });
        LevelBuilder.AddShadow(obj, -ItemRadius * 0.75f, ItemRadius * 1.6f);
        return obj.AddComponent(new ItemTarget { targetId = id });
    }

    private static Needer AddWalker(SceneObject parent, WalkerDef w, int id)
    {
        var needer = new Needer();
        var obj = LevelBuilder.AddCharacter(parent, new CharacterDef(id, w.Sex, w.Position), needer);
        needer.skeletonAnimation.InitialSkinName = PuzzleSkins.Name(w.Sex, w.Skin);
        var bubble = LevelBuilder.AddArt(LevelBuilder.Add(obj, "Thought", obj.Layer, BubbleOffset), "Art", BubbleScale);
        bubble.AddComponent(new SpriteRenderer { Sprite = NeedArt.Bubble(w.Need), SortingOrder = DrawOrder.GoalSign + 1 });
        var thought = bubble.Parent!;
        // Once the walker sets off it knows where it is going.
        needer.onMoveEvt = () => thought.SetActive(false);
        return needer;
    }

    private static List<Hint> AddHints(SceneObject parent, PuzzleDefinition def)
    {
        var hints = new List<Hint>(def.Hint.Count);
        var holder = LevelBuilder.Add(parent, "Hints", 0, Vector2.Zero);
        int stroke = 0;
        for (int w = 0; w < def.Win.Count; w++)
        {
            if (def.Win[w] < 0) continue;
            var points = def.Hint[stroke++];
            var obj = LevelBuilder.Add(holder, "hint " + def.Win[w], 0, points[0]);
            for (int i = 1; i < points.Length; i++) LevelBuilder.Add(obj, "p" + i, 0, points[i] - points[0]);
            var line = obj.AddComponent(new LineRenderer { UseWorldSpace = true, SortingOrder = 34 });
            Brushes.Hint.ApplyTo(line);
            line.Color = HintColors[w % HintColors.Length];
            var hint = obj.AddComponent(new Hint { targetId = def.Win[w], lineRenderer = line });
            hint.BuildObject();
            hints.Add(hint);
        }
        return hints;
    }

    // A still of the puzzle as it starts, for the lose display and the bonus offer.
    private static SceneObject AddPreview(SceneObject root, PuzzleDefinition def, Sprite backdrop)
    {
        var preview = LevelBuilder.Add(root, "PreviewScene", 0, Vector2.Zero);
        preview.AddComponent(new SpriteRenderer { Sprite = backdrop, SortingOrder = DrawOrder.Backdrop });
        foreach (var item in def.Items) AddStill(preview, ItemArt.Of(item.Kind), item.Position, ItemScale);
        foreach (var w in def.Walkers)
        {
            AddPuppet(preview, w, w.Position, false);
            AddStill(preview, NeedArt.Bubble(w.Need), w.Position + BubbleOffset, BubbleScale);
        }
        preview.SetActive(false);
        return preview;
    }

    // What the victory screen shows: each walker beside the item it needed, relieved, under the caption.
    private static SceneObject AddOutcome(SceneObject root, PuzzleDefinition def, Sprite backdrop)
    {
        var scene = LevelBuilder.Add(root, "WinScene", 0, Vector2.Zero);
        var outcome = LevelBuilder.Add(scene, "Outcome", 0, Vector2.Zero);
        outcome.AddComponent(new SpriteRenderer { Sprite = backdrop, SortingOrder = DrawOrder.Backdrop });
        int count = def.Walkers.Count;
        for (int i = 0; i < count; i++)
        {
            var w = def.Walkers[i];
            float x = (i - (count - 1) / 2f) * (2f * LevelFileReader.FieldHalfWidth / Math.Max(count, 2)) * 0.9f;
            var at = new Vector2(x - 0.5f, 0f);
            AddPuppet(outcome, w, at, true);
            if (def.Win[i] >= 0) AddStill(outcome, ItemArt.Of(def.Items[def.Win[i]].Kind), at + new Vector2(1.1f, 0.2f), ItemScale);
        }
        var caption = LevelBuilder.Add(outcome, "Caption", 0, new Vector2(0f, 3.2f));
        caption.AddComponent(new WorldText { Text = def.Outcome, Size = 0.8f, Color = Palette.Ink, SortingOrder = DrawOrder.GoalSign + 2 });
        scene.SetActive(false);
        return scene;
    }

    private static void AddStill(SceneObject parent, Sprite sprite, Vector2 at, float scale)
    {
        var obj = LevelBuilder.Add(parent, sprite.Name, 0, at);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 20 });
    }

    private static void AddPuppet(SceneObject parent, WalkerDef w, Vector2 at, bool relieved)
    {
        var obj = LevelBuilder.Add(parent, w.Sex == eTypeCharacter.Female ? "Girl" : "Boy", 0, at);
        obj.Transform.LocalScale = new Vector3(LevelBuilder.CharacterScale, LevelBuilder.CharacterScale, 1f);
        var skin = PuzzleSkins.Name(w.Sex, w.Skin);
        obj.AddComponent(new SkeletonAnimation
        {
            SkeletonData = w.Sex == eTypeCharacter.Female ? Puppets.Girl : Puppets.Boy,
            InitialSkinName = relieved ? skin + "_win" : skin,
            AnimationName = LevelBuilder.Idle,
            Loop = true,
            SortingOrder = 50,
        });
    }
}
