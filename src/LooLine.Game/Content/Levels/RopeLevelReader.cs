/*
 * Parses a rope-rescue level's JSON into a RopeLevelDefinition, or throws a LevelFormatException
 * for a field that breaks a rule. Read takes the required fields first, then fills in the optional
 * ones with their defaults; Path and Laser handle the compound entries. The parsing and the
 * general field checks are shared with LevelFileReader through one Ctx, which carries the source
 * name for the errors.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Levels;

/// <summary>Reads a rope-rescue level file and checks every field, naming the file and the field when one is wrong.</summary>
public static class RopeLevelReader
{
    /// <summary>Radius of the goal: the rope's end must be let go within it.</summary>
    public const float GoalRadius = 0.6f;

    /// <summary>Longest time of a laser's sweep, seconds.</summary>
    public const float MaxSweepSeconds = 20f;

    /// <summary>
    /// The keys the root is checked against; a new top-level field must be added here as well as
    /// read below.
    /// </summary>
    private static readonly string[] TopKeys =
        { "idea", "sex", "home", "goal", "toilet", "obstacles", "lasers", "traps", "gold", "hint", "wrong" };

    /// <summary>Parses and validates <paramref name="json"/>; <paramref name="source"/> names it in errors.</summary>
    public static RopeLevelDefinition Read(string json, string source)
    {
        // The JSON elements are valid only until this document is disposed on return, so the
        // definition must hold values taken from them, not the elements.
        using var doc = LevelFileReader.Parse(json, source);
        var r = new LevelFileReader.Ctx(source);
        var root = doc.RootElement;
        r.OnlyKeys(root, "$", TopKeys);

        var homeEl = r.Get(root, "$", "home");
        r.OnlyKeys(homeEl, "home", "at", "angle");
        var home = r.Point(r.Get(homeEl, "home", "at"), "home.at");
        // Without an angle the rope leaves the home straight down: 270 degrees counter-clockwise
        // from +x.
        float angle = homeEl.TryGetProperty("angle", out var a) ? r.Number(a, "home.angle", -LevelFileReader.MaxRotation, LevelFileReader.MaxRotation) : 270f;
        var goal = r.Point(r.Get(root, "$", "goal"), "goal");
        float toilet = r.Number(r.Get(root, "$", "toilet"), "toilet", -LevelFileReader.FieldHalfWidth, LevelFileReader.FieldHalfWidth);
        // The goal has to be read before this, since the hint's last point is measured against it.
        // The wrong path passes null and may end anywhere.
        var hint = Path(r, root, "hint", required: true, goal);
        var wrong = Path(r, root, "wrong", required: true, goal: null);

        return new RopeLevelDefinition
        {
            Source = source,
            Idea = root.TryGetProperty("idea", out var idea) ? r.Text(idea, "idea") : "",
            Sex = root.TryGetProperty("sex", out var sex) ? r.Enum<eTypeCharacter>(sex, "sex") : eTypeCharacter.Male,
            Home = home,
            HomeAngle = angle,
            Goal = goal,
            ToiletX = toilet,
            Obstacles = r.List(root, "obstacles", false, (e, p) => r.Polygon(e, p)),
            Lasers = r.List(root, "lasers", false, (e, p) => Laser(r, e, p)),
            Traps = r.List(root, "traps", false, (e, p) => r.Trap(e, p)),
            Gold = r.List(root, "gold", false, (e, p) => r.Point(e, p)),
            Hint = hint,
            Wrong = wrong,
        };
    }

    // The end's path starts at the home; the hint's ends over the goal.
    private static Vector2[] Path(LevelFileReader.Ctx r, JsonElement root, string key, bool required, Vector2? goal)
    {
        if (!root.TryGetProperty(key, out var e))
        {
            if (required) throw r.Fail(key, "missing");
            return Array.Empty<Vector2>();
        }
        var path = r.Stroke(e, key);
        // A distance equal to the radius still passes: with the goal at (2, 1), an end at (2.5, 1)
        // is 0.5 away and accepted, one at (2.7, 1) is refused. The invariant culture keeps the
        // decimal point in the message on every system.
        if (goal is Vector2 g && Vector2.Distance(path[^1], g) > GoalRadius)
            throw r.Fail(key, string.Create(CultureInfo.InvariantCulture, $"the last point must lie within {GoalRadius} of the goal"));
        return path;
    }

    private static LaserDef Laser(LevelFileReader.Ctx r, JsonElement e, string p)
    {
        r.OnlyKeys(e, p, "at", "angle", "sweep", "seconds");
        var at = r.Point(r.Get(e, p, "at"), p + ".at");
        float angle = r.Number(r.Get(e, p, "angle"), p + ".angle", -LevelFileReader.MaxRotation, LevelFileReader.MaxRotation);
        // A missing sweep means 0, a laser that stays at its angle; the sign gives the direction,
        // positive being counter-clockwise.
        float sweep = e.TryGetProperty("sweep", out var s) ? r.Number(s, p + ".sweep", -LevelFileReader.MaxRotation, LevelFileReader.MaxRotation) : 0f;
        // The time must be above 0, not merely 0 or more, and defaults to 2 seconds even when
        // there is no sweep.
        float seconds = e.TryGetProperty("seconds", out var t) ? r.Number(t, p + ".seconds", 0f, MaxSweepSeconds, aboveMin: true) : 2f;
        return new LaserDef(at, angle, sweep, seconds);
    }
}
