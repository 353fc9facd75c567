/*
 * Turns the JSON text of one puzzle into a checked PuzzleDefinition, or throws at the first check
 * that fails. Read parses the text, then hands each field to a shared Ctx that carries the source
 * name for its errors. The order matters: walkers and items come first because win is checked
 * against both counts, and win yields the number of strokes that hint and wrong must have. The
 * definition is built only after those linked fields agree, while traps, walls and decoys are read
 * as it is filled in.
 */
using System.Numerics;
using System.Text.Json;
using LooLine.Game.Content.Levels;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Puzzles;

/// <summary>
/// Reads a happy puzzle file (format in docs/levels.md) with the draw levels' checks, so a
/// slip is refused with the file and the field named.
/// </summary>
public static class PuzzleFileReader
{
    /// <summary>Most walkers in a puzzle.</summary>
    public const int MaxWalkers = 4;

    /// <summary>Most items in a puzzle.</summary>
    public const int MaxItems = 16;

    /// <summary>Longest outcome caption.</summary>
    public const int MaxCaption = 40;

    /// <summary>
    /// The root object is checked against these names, so a new top-level field needs an entry here
    /// as well as a read below.
    /// </summary>
    private static readonly string[] TopKeys =
        { "idea", "walkers", "items", "win", "traps", "walls", "hint", "wrong", "decoys", "tutorial", "outcome" };

    /// <summary>Parses and validates <paramref name="json"/>; <paramref name="source"/> names it in errors.</summary>
    public static PuzzleDefinition Read(string json, string source)
    {
        // The document is disposed when this method returns, so the definition must hold converted
        // values and no JsonElement.
        using var doc = LevelFileReader.Parse(json, source);
        var r = new LevelFileReader.Ctx(source);
        var root = doc.RootElement;
        r.OnlyKeys(root, "$", TopKeys);

        var walkers = r.List(root, "walkers", required: true, ReadWalker, MaxWalkers);
        if (walkers.Count == 0) throw r.Fail("walkers", "a puzzle needs at least one walker");
        var items = r.List(root, "items", required: true, (e, p) =>
        {
            r.OnlyKeys(e, p, "kind", "at");
            return new ItemDef(r.Enum<ItemKind>(r.Get(e, p, "kind"), p + ".kind"), r.Point(r.Get(e, p, "at"), p + ".at"));
        }, MaxItems);
        if (items.Count == 0) throw r.Fail("items", "a puzzle needs at least one item");

        var win = r.List(root, "win", required: true, (e, p) => r.Int(e, p), MaxWalkers);
        if (win.Count != walkers.Count) throw r.Fail("win", $"expected one item per walker ({walkers.Count}), found {win.Count}");
        // Counts the walkers with an item. With three items, win [2, -1, 0] gives 2, so hint and
        // wrong need two strokes each; [2, -1, 2] fails at win[2] because walker 0 already has
        // item 2.
        int taking = 0;
        for (int i = 0; i < win.Count; i++)
        {
            if (win[i] >= items.Count) throw r.Fail($"win[{i}]", $"expected an item index below {items.Count}, or -1 for none");
            if (win[i] < 0) continue;
            taking++;
            // Looking back at earlier entries is enough to catch each pair, and negative ones
            // cannot match since win[i] is at least 0 here.
            for (int j = 0; j < i; j++)
            {
                if (win[j] == win[i]) throw r.Fail($"win[{i}]", $"item {win[i]} is already walker {j}'s");
            }
        }
        if (taking == 0) throw r.Fail("win", "at least one walker must take an item");

        var hint = r.List(root, "hint", required: true, (e, p) => r.Stroke(e, p), MaxWalkers);
        if (hint.Count != taking) throw r.Fail("hint", $"expected one stroke per walker that takes an item ({taking}), found {hint.Count}");
        var wrong = r.List(root, "wrong", required: true, (e, p) => r.Stroke(e, p), MaxWalkers);
        if (wrong.Count != taking) throw r.Fail("wrong", $"expected one stroke per walker that takes an item ({taking}), found {wrong.Count}");

        var outcome = r.Text(r.Get(root, "$", "outcome"), "outcome");
        if (outcome.Length == 0 || outcome.Length > MaxCaption) throw r.Fail("outcome", $"expected a caption of 1 to {MaxCaption} characters");
        bool tutorial = false;
        if (root.TryGetProperty("tutorial", out var tut))
        {
            // GetBoolean throws InvalidOperationException on other kinds, which PuzzleFile.Read
            // does not catch; this test reports the field instead.
            if (tut.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw r.Fail("tutorial", "expected true or false");
            tutorial = tut.GetBoolean();
        }

        return new PuzzleDefinition
        {
            Source = source,
            Idea = root.TryGetProperty("idea", out var idea) ? r.Text(idea, "idea") : "",
            Walkers = walkers,
            Items = items,
            Win = win,
            Traps = r.List(root, "traps", false, (e, p) => r.Trap(e, p)),
            Walls = r.List(root, "walls", false, (e, p) => r.PlainBox(e, p)),
            Hint = hint,
            Wrong = wrong,
            Decoys = r.List(root, "decoys", false, (e, p) => r.Stroke(e, p), MaxItems),
            Tutorial = tutorial,
            Outcome = outcome,
        };

        // Sex is read before skin because the allowed range depends on it: with 3 skins for that
        // sex, 0 to 2 pass. A missing skin means 0.
        WalkerDef ReadWalker(JsonElement e, string p)
        {
            r.OnlyKeys(e, p, "sex", "skin", "need", "at");
            var sex = r.Enum<eTypeCharacter>(r.Get(e, p, "sex"), p + ".sex");
            int skin = 0;
            if (e.TryGetProperty("skin", out var s))
            {
                skin = r.Int(s, p + ".skin");
                int count = PuzzleSkins.Count(sex);
                if (skin < 0 || skin >= count) throw r.Fail(p + ".skin", $"expected a skin from 0 to {count - 1}");
            }
            return new WalkerDef(sex, skin, r.Enum<Need>(r.Get(e, p, "need"), p + ".need"), r.Point(r.Get(e, p, "at"), p + ".at"));
        }
    }
}
