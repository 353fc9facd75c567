/*
 * Turns the JSON text of a draw level into a LevelDefinition, or stops at the first problem with a
 * LevelFormatException carrying the file's name and the field's path. Read parses the text,
 * refuses unknown top-level fields, then reads the lists that depend on each other (characters,
 * goals, hint, wrong) before the independent ones. The nested Ctx holds the source name and the
 * checks; each check takes an element with its path, and larger shapes are built from smaller
 * ones, down to Number. Shape checks come before element access, because JsonElement throws its
 * own exceptions on the wrong kind, and LevelFile.Read catches only LevelFormatException.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Levels;

/// <summary>
/// Reads a level file (format in docs/levels.md) and checks every field, so a designer's slip
/// is refused with the file and the field named instead of building a broken level.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Half the width of the play field, in world units.</summary>
    public const float FieldHalfWidth = 5.625f;

    /// <summary>Half the height of the play field, in world units.</summary>
    public const float FieldHalfHeight = 10f;

    /// <summary>Largest radius of a saw or a monster's wake circle: half the field's height.</summary>
    public const float MaxRadius = FieldHalfHeight;

    /// <summary>Largest width or height of a box: the field's height.</summary>
    public const float MaxSize = 2f * FieldHalfHeight;

    /// <summary>Largest rotation either way, in degrees.</summary>
    public const float MaxRotation = 360f;

    /// <summary>Most characters in a level.</summary>
    public const int MaxCharacters = 8;

    /// <summary>Most pieces of any other kind in a level (goals, walls, traps, …).</summary>
    public const int MaxPieces = 64;

    /// <summary>Most points of a rock.</summary>
    public const int MaxPolygonPoints = 64;

    /// <summary>Most points of a hint or wrong-answer stroke.</summary>
    public const int MaxStrokePoints = 512;

    /// <summary>Deepest nesting a level file needs, with room to spare.</summary>
    public const int MaxDepth = 8;

    /// <summary>The file's JSON, comments and trailing commas allowed, nested at most <see cref="MaxDepth"/> deep, no field given twice.</summary>
    internal static JsonDocument Parse(string json, string source)
    {
        try
        {
            // The deepest shape read here is a point inside a switch's door: root, list, switch
            // entry, door and [x, y] make 5 levels, under the limit of 8. Deeper nesting or a
            // repeated field makes the parser throw a JsonException, which the catch below turns
            // into a refusal.
            return JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = MaxDepth, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            // No single field can be blamed when the text does not parse, so the path is the root,
            // "$".
            throw new LevelFormatException(source, "$", $"not valid JSON ({e.Message})");
        }
    }

    /// <summary>
    /// Must name each top-level field that Read looks up: one missing here is refused as unknown
    /// before its own reader runs.
    /// </summary>
    private static readonly string[] TopKeys =
        { "idea", "goal", "characters", "goals", "walls", "polygons", "traps", "monsters", "cars", "switchDoors", "gold", "hint", "wrong" };

    /// <summary>Parses and validates <paramref name="json"/>; <paramref name="source"/> names it in errors.</summary>
    public static LevelDefinition Read(string json, string source)
    {
        var doc = Parse(json, source);
        // The elements read from the document are unusable once it is disposed, so the definition
        // must take only copied values (strings, numbers, vectors), never a JsonElement.
        using (doc)
        {
            var r = new Ctx(source);
            var root = doc.RootElement;
            // Also proves the root is an object, which the property lookups below rely on; a file
            // holding just a list is refused here.
            r.OnlyKeys(root, "$", TopKeys);

            var characters = r.List(root, "characters", required: true, ReadCharacter, MaxCharacters);
            if (characters.Count == 0) throw r.Fail("characters", "a level needs at least one character");
            // Compares each id with the earlier ones, so the error names the later of two equal
            // ids: ids 1, 2, 1 fail at characters[2].id. With at most 8 characters that is 28
            // comparisons at worst.
            for (int i = 0; i < characters.Count; i++)
            {
                for (int j = 0; j < i; j++)
                {
                    if (characters[i].Id == characters[j].Id) throw r.Fail($"characters[{i}].id", $"id {characters[i].Id} is used twice");
                }
            }
            var goals = r.List(root, "goals", required: true, ReadGoal);
            // Spare goals are allowed; only fewer goals than characters is refused.
            if (goals.Count < characters.Count) throw r.Fail("goals", $"{characters.Count} characters need at least {characters.Count} goals");
            // Strokes belong to characters by position in the list, so the counts must match
            // exactly; 2 characters with 1 or 3 strokes are refused.
            var hint = r.List(root, "hint", required: true, (e, p) => r.Stroke(e, p), MaxCharacters);
            if (hint.Count != characters.Count) throw r.Fail("hint", $"expected one stroke per character ({characters.Count}), found {hint.Count}");
            var wrong = r.List(root, "wrong", required: false, (e, p) => r.Stroke(e, p), MaxCharacters);
            // A count of 0 covers both a missing list and an empty one, and means no wrong answer
            // is given.
            if (wrong.Count != 0 && wrong.Count != characters.Count) throw r.Fail("wrong", $"expected one stroke per character ({characters.Count}), found {wrong.Count}");

            // The remaining lists are checked while the object is being filled; a failure in one
            // throws out of the initialiser, so the caller gets a complete definition or none.
            return new LevelDefinition
            {
                Source = source,
                Idea = root.TryGetProperty("idea", out var idea) ? r.Text(idea, "idea") : "",
                Goal = root.TryGetProperty("goal", out var goal) ? r.Enum<eTypeGoal>(goal, "goal") : eTypeGoal.Toilet,
                Characters = characters,
                Goals = goals,
                Walls = r.List(root, "walls", false, (e, p) => r.PlainBox(e, p)),
                Polygons = r.List(root, "polygons", false, (e, p) => r.Polygon(e, p)),
                Traps = r.List(root, "traps", false, (e, p) => r.Trap(e, p)),
                Monsters = r.List(root, "monsters", false, ReadMonster),
                Cars = r.List(root, "cars", false, ReadCar),
                SwitchDoors = r.List(root, "switchDoors", false, ReadSwitchDoor),
                Gold = r.List(root, "gold", false, (e, p) => r.Point(e, p)),
                Hint = hint,
                Wrong = wrong,
            };

            // The local readers share r and receive their own path from List, such as
            // "characters[1]", to which they add the field: a bad sex is reported at
            // characters[1].sex.
            CharacterDef ReadCharacter(JsonElement e, string p)
            {
                r.OnlyKeys(e, p, "id", "sex", "at");
                return new CharacterDef(r.Int(r.Get(e, p, "id"), p + ".id"), r.Enum<eTypeCharacter>(r.Get(e, p, "sex"), p + ".sex"), r.Point(r.Get(e, p, "at"), p + ".at"));
            }

            GoalDef ReadGoal(JsonElement e, string p)
            {
                r.OnlyKeys(e, p, "kind", "at");
                return new GoalDef(r.Enum<eTypeToilet>(r.Get(e, p, "kind"), p + ".kind"), r.Point(r.Get(e, p, "at"), p + ".at"));
            }

            MonsterDef ReadMonster(JsonElement e, string p)
            {
                r.OnlyKeys(e, p, "kind", "at", "radius");
                return new MonsterDef(r.Enum<eTypeMonster>(r.Get(e, p, "kind"), p + ".kind"), r.Point(r.Get(e, p, "at"), p + ".at"), r.Radius(r.Get(e, p, "radius"), p + ".radius"));
            }

            CarDef ReadCar(JsonElement e, string p)
            {
                r.OnlyKeys(e, p, "from", "to");
                return new CarDef(r.Point(r.Get(e, p, "from"), p + ".from"), r.Point(r.Get(e, p, "to"), p + ".to"));
            }

            SwitchDoorDef ReadSwitchDoor(JsonElement e, string p)
            {
                r.OnlyKeys(e, p, "color", "switch", "door", "open");
                // The colour may be left out and is then Yellow; the other three fields are
                // required. The open vector is not a point held to the field: it may span the
                // field's full width and height, up to 11.25 across and 20 up or down.
                return new SwitchDoorDef(
                    e.TryGetProperty("color", out var c) ? r.Enum<eTypeSwitch>(c, p + ".color") : eTypeSwitch.Yellow,
                    r.Point(r.Get(e, p, "switch"), p + ".switch"),
                    r.PlainBox(r.Get(e, p, "door"), p + ".door"),
                    r.Vector(r.Get(e, p, "open"), p + ".open", 2f * FieldHalfWidth, 2f * FieldHalfHeight));
            }
        }
    }

    /// <summary>The checks every level file shares, each failing with the file and the field named.</summary>
    internal sealed class Ctx(string source)
    {
        /// <summary>
        /// A trap is a circle or a box, decided by whether "radius" is present. The measures of the
        /// other shape stay zero: a circle gets size zero and rotation 0, a box gets radius 0.
        /// </summary>
        public TrapDef Trap(JsonElement e, string p)
        {
            OnlyKeys(e, p, "at", "radius", "size", "rotation");
            var at = Point(Get(e, p, "at"), p + ".at");
            if (e.TryGetProperty("radius", out var rad))
            {
                if (e.TryGetProperty("size", out _)) throw Fail(p, "a trap has either a radius or a size, not both");
                return new TrapDef(at, Radius(rad, p + ".radius"), Vector2.Zero, 0f);
            }
            // The keys were checked above, so Box can read the values directly; it reads "at"
            // again itself.
            var box = Box(e, p);
            return new TrapDef(box.Center, 0f, box.Size, box.Rotation);
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw inside an
        /// expression and the compiler knows that the branch ends there.
        /// </summary>
        public LevelFormatException Fail(string field, string problem) => new(source, field, problem);

        /// <summary>
        /// Call this before Get or TryGetProperty on the same element, since those throw
        /// InvalidOperationException when it is not an object. Names match by exact case, so "Goal"
        /// is refused where "goal" is allowed.
        /// </summary>
        public void OnlyKeys(JsonElement obj, string path, params string[] allowed)
        {
            if (obj.ValueKind != JsonValueKind.Object) throw Fail(path, "expected an object");
            foreach (var prop in obj.EnumerateObject())
            {
                if (Array.IndexOf(allowed, prop.Name) < 0) throw Fail(Join(path, prop.Name), "unknown field");
            }
        }

        /// <summary>
        /// A field present with the value null counts as found; the type check that follows refuses
        /// it.
        /// </summary>
        public JsonElement Get(JsonElement obj, string path, string key) =>
            obj.TryGetProperty(key, out var v) ? v : throw Fail(Join(path, key), "missing");

        /// <summary>
        /// The key doubles as the error path, so this suits only lists directly under the root. A
        /// missing optional list gives an empty one, but an explicit null is refused as not a list.
        /// </summary>
        public List<T> List<T>(JsonElement obj, string key, bool required, Func<JsonElement, string, T> item, int max = MaxPieces)
        {
            var result = new List<T>();
            if (!obj.TryGetProperty(key, out var arr))
            {
                if (required) throw Fail(key, "missing");
                return result;
            }
            if (arr.ValueKind != JsonValueKind.Array) throw Fail(key, "expected a list");
            int count = arr.GetArrayLength();
            // The length is checked before an item is read, so an oversized list costs no item
            // checks.
            if (count > max) throw Fail(key, $"expected at most {max}, found {count}");
            int i = 0;
            foreach (var e in arr.EnumerateArray())
            {
                result.Add(item(e, $"{key}[{i}]"));
                i++;
            }
            return result;
        }

        public string Text(JsonElement e, string path) =>
            e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Fail(path, "expected text");

        public T Enum<T>(JsonElement e, string path) where T : struct, System.Enum
        {
            var names = System.Enum.GetNames<T>();
            string expected = string.Join(" or ", names.Select(n => $"\"{n}\""));
            // TryParse alone would also accept a number in quotes, such as "1", or names joined by
            // commas; the lookup in names leaves only an exact member name. The kind test comes
            // first because GetString throws on numbers and objects.
            if (e.ValueKind != JsonValueKind.String || !System.Enum.TryParse<T>(e.GetString(), ignoreCase: false, out var value) || !names.Contains(e.GetString()))
                throw Fail(path, $"expected {expected}");
            return value;
        }

        /// <summary>
        /// Refuses fractions such as 1.5 and values beyond 32 bits such as 3000000000; the kind
        /// test comes first because TryGetInt32 throws on other kinds.
        /// </summary>
        public int Int(JsonElement e, string path) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) ? v : throw Fail(path, "expected a whole number");

        /// <summary>
        /// The one range check of every number in a level: finite, and from <paramref name="min"/> to
        /// <paramref name="max"/> (above <paramref name="min"/> when <paramref name="aboveMin"/>).
        /// Checked as a double, so a value beyond a float's range is refused, not turned into infinity.
        /// </summary>
        public float Number(JsonElement e, string path, float min, float max, bool aboveMin = false)
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double d) || !double.IsFinite(d)) throw Fail(path, "expected a number");
            // The maximum is included, the minimum only without aboveMin: a radius of 0 is refused
            // and 10 accepted, while a rotation may be exactly -360 or 360.
            if ((aboveMin ? d <= min : d < min) || d > max)
                throw Fail(path, aboveMin
                    ? string.Create(CultureInfo.InvariantCulture, $"expected a number above {min} and at most {max}")
                    : string.Create(CultureInfo.InvariantCulture, $"expected a number from {min} to {max}"));
            return (float)d;
        }

        public float Radius(JsonElement e, string path) => Number(e, path, 0f, MaxRadius, aboveMin: true);

        public Vector2 Vector(JsonElement e, string path, float maxX, float maxY)
        {
            // Must precede e[0] and e[1], which throw their own exceptions on a non-array or a
            // short one.
            Pair(e, path, "[x, y]");
            return new Vector2(Number(e[0], path + "[0]", -maxX, maxX), Number(e[1], path + "[1]", -maxY, maxY));
        }

        public Vector2 Size(JsonElement e, string path)
        {
            Pair(e, path, "[width, height]");
            return new Vector2(Number(e[0], path + "[0]", 0f, MaxSize, aboveMin: true), Number(e[1], path + "[1]", 0f, MaxSize, aboveMin: true));
        }

        public Vector2 Point(JsonElement e, string path)
        {
            // The wide limits only keep the numbers within a float's range; the field test below
            // then reports both coordinates in one message. The edge counts as inside: (5.625, 10)
            // passes, (6, 0) does not.
            var v = Vector(e, path, float.MaxValue, float.MaxValue);
            if (MathF.Abs(v.X) > FieldHalfWidth || MathF.Abs(v.Y) > FieldHalfHeight)
                throw Fail(path, string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y}) is outside the field ±{FieldHalfWidth} × ±{FieldHalfHeight}"));
            return v;
        }

        /// <summary>
        /// Does not check for unknown keys, so the caller must do that first. Only the centre is
        /// held to the field; the sides may reach past it. A missing rotation is 0.
        /// </summary>
        public BoxDef Box(JsonElement e, string path)
        {
            var at = Point(Get(e, path, "at"), path + ".at");
            var size = Size(Get(e, path, "size"), path + ".size");
            float rotation = e.TryGetProperty("rotation", out var rot) ? Number(rot, path + ".rotation", -MaxRotation, MaxRotation) : 0f;
            return new BoxDef(at, size, rotation);
        }

        public BoxDef PlainBox(JsonElement e, string path)
        {
            OnlyKeys(e, path, "at", "size", "rotation");
            return Box(e, path);
        }

        public Vector2[] Polygon(JsonElement e, string path)
        {
            var points = Points(e, path, MaxPolygonPoints);
            return points.Length >= 3 ? points : throw Fail(path, "a polygon needs at least 3 points");
        }

        public Vector2[] Stroke(JsonElement e, string path)
        {
            var points = Points(e, path, MaxStrokePoints);
            return points.Length >= 2 ? points : throw Fail(path, "a stroke needs at least 2 points");
        }

        private Vector2[] Points(JsonElement e, string path, int max)
        {
            if (e.ValueKind != JsonValueKind.Array) throw Fail(path, "expected a list of [x, y] points");
            int count = e.GetArrayLength();
            // Checked before the array is allocated, so its size is bounded by the caller's limit.
            if (count > max) throw Fail(path, $"expected at most {max} points, found {count}");
            var points = new Vector2[count];
            for (int i = 0; i < points.Length; i++) points[i] = Point(e[i], $"{path}[{i}]");
            return points;
        }

        private void Pair(JsonElement e, string path, string shape)
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw Fail(path, "expected " + shape);
        }

        /// <summary>
        /// Drops the root marker so top-level fields read plainly: "$" and "goal" give "goal",
        /// while "cars[0]" and "to" give "cars[0].to".
        /// </summary>
        private static string Join(string path, string key) => path == "$" ? key : path + "." + key;
    }
}
