/*
 * Turns the JSON text of a scripted play into checked steps that a ScenarioRunner can play without
 * parsing anything again. Load reads the file and passes its text to Parse, which hands each array
 * element to ReadStep. ReadStep finds the step's one action, then has ReadPoint, Seconds or Text
 * check the values it needs. The first mistake found throws a ScenarioFormatException, so a
 * half-read scenario is never returned.
 */
using System.Numerics;
using System.Text.Json;
using LooLine.Engine.Storage;
using LooLine.Game.Services.Consent;

namespace LooLine.Hosting.Scenarios;

/// <summary>
/// A scripted play: a JSON array of steps, each an object with one action key
/// ("wait", "press", "move", "release", "draw", "click", "until", "screenshot", "consent") and, for some,
/// "seconds" or "timeout". The format is described in docs/scenarios.md.
/// </summary>
public sealed class Scenario
{
    /// <summary>Game seconds an "until" waits when the step gives no timeout.</summary>
    public const float DefaultUntilTimeout = 30f;

    /// <summary>Game seconds a click waits for its button to appear when the step gives no timeout.</summary>
    public const float DefaultClickTimeout = 5f;

    /// <summary>Game seconds a draw takes when the step gives none.</summary>
    public const float DefaultDrawSeconds = 1f;

    /// <summary>The largest scenario file read.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The most game seconds a wait, a draw or a timeout may take, so every scenario ends.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>
    /// Refusing duplicate properties matters for "seconds" and "timeout": ReadStep simply
    /// overwrites them, so without this option the last of two would win silently.
    /// </summary>
    private static readonly JsonDocumentOptions s_json = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false };

    /// <summary>
    /// Private, and called only at the end of Parse, so an instance holds only steps that passed
    /// ReadStep.
    /// </summary>
    private Scenario(string name, IReadOnlyList<ScenarioStep> steps)
    {
        Name = name;
        Steps = steps;
    }

    /// <summary>The file it came from, or the name given to <see cref="Parse"/>.</summary>
    public string Name { get; }

    /// <summary>The steps in order.</summary>
    public IReadOnlyList<ScenarioStep> Steps { get; }

    /// <summary>Reads a scenario file of at most <see cref="MaxFileBytes"/>.</summary>
    /// <exception cref="ScenarioFormatException">The file cannot be read or is not a scenario.</exception>
    public static Scenario Load(string path)
    {
        string text;
        try
        {
            // The size limit is passed to the reader, so an oversized file is a read error, not a
            // parsing matter.
            text = BoundedFile.ReadAllText(path, MaxFileBytes, followLink: true);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Callers need to catch one exception type for both unreadable and malformed files;
            // the cause stays available as the inner exception. Exception types outside the filter
            // pass through unchanged.
            throw new ScenarioFormatException($"{path}: cannot read the scenario: {e.Message}", e);
        }
        // The path doubles as the scenario's name, so parse errors start with it and RunReport
        // writes it as the scenario's "file".
        return Parse(text, path);
    }

    /// <summary>Reads a scenario from its JSON text; <paramref name="name"/> starts every error message.</summary>
    /// <exception cref="ScenarioFormatException">The text is not a scenario.</exception>
    public static Scenario Parse(string json, string name)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, s_json);
        }
        catch (JsonException e)
        {
            throw new ScenarioFormatException($"{name}: not valid JSON: {e.Message}", e);
        }
        // JsonElement values stop working once their document is disposed. The steps can outlive
        // it because ReadStep stores only strings, numbers, points and enum values, never an
        // element.
        using (doc)
        {
            // An empty array is accepted and gives no steps; ScenarioRunner then reports Passed
            // from its constructor.
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new ScenarioFormatException($"{name}: a scenario is a JSON array of steps");
            var steps = new List<ScenarioStep>();
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                // The number is computed before Add runs, so the first step is 1, not 0.
                steps.Add(ReadStep(element, steps.Count + 1, name));
            }
            return new Scenario(name, steps);
        }
    }

    /// <summary>
    /// Works in two passes because keys may come in any order: the loop only collects the action,
    /// "seconds" and "timeout", and whether they fit together is judged after it, when the action
    /// is known.
    /// </summary>
    private static ScenarioStep ReadStep(JsonElement step, int number, string file)
    {
        // The step's raw text goes into each error message here and is kept for Describe, so
        // failures during play quote the same text.
        string source = step.GetRawText();
        string where = $"{file}: step {number} ({source})";
        if (step.ValueKind != JsonValueKind.Object) throw new ScenarioFormatException($"{where}: a step is a JSON object");

        ScenarioStepKind? kind = null;
        JsonElement action = default;
        JsonElement? seconds = null, timeout = null;
        foreach (var property in step.EnumerateObject())
        {
            // Names match exactly, including case: "Wait" gives null here and ends up as an
            // unknown key. Null also covers "seconds" and "timeout", which are sorted out below.
            ScenarioStepKind? found = property.Name switch
            {
                "wait" => ScenarioStepKind.Wait,
                "press" => ScenarioStepKind.Press,
                "move" => ScenarioStepKind.Move,
                "release" => ScenarioStepKind.Release,
                "draw" => ScenarioStepKind.Draw,
                "click" => ScenarioStepKind.Click,
                "until" => ScenarioStepKind.Until,
                "screenshot" => ScenarioStepKind.Screenshot,
                "consent" => ScenarioStepKind.Consent,
                "key" => ScenarioStepKind.Key,
                _ => null,
            };
            if (found != null)
            {
                if (kind != null) throw new ScenarioFormatException($"{where}: a step has one action, found \"{kind.Value.ToString().ToLowerInvariant()}\" and \"{property.Name}\"");
                kind = found;
                action = property.Value;
            }
            else if (property.Name == "seconds") seconds = property.Value;
            else if (property.Name == "timeout") timeout = property.Value;
            else throw new ScenarioFormatException($"{where}: unknown key \"{property.Name}\"");
        }
        if (kind == null) throw new ScenarioFormatException($"{where}: no action (wait, press, move, release, draw, click, until, screenshot, consent, key)");
        // A wait carries its duration in the action itself, as in {"wait": 2}; {"wait": 2,
        // "seconds": 3} is refused instead of having its second number ignored.
        if (seconds != null && kind != ScenarioStepKind.Draw) throw new ScenarioFormatException($"{where}: \"seconds\" belongs to a draw step");
        if (timeout != null && kind is not (ScenarioStepKind.Until or ScenarioStepKind.Click or ScenarioStepKind.Consent))
            throw new ScenarioFormatException($"{where}: \"timeout\" belongs to an until, click or consent step");

        switch (kind.Value)
        {
            case ScenarioStepKind.Wait:
                return new ScenarioStep { Kind = kind.Value, Number = number, Source = source, Seconds = Seconds(action, "wait", where) };
            case ScenarioStepKind.Press or ScenarioStepKind.Move or ScenarioStepKind.Release:
                return new ScenarioStep { Kind = kind.Value, Number = number, Source = source, Point = ReadPoint(action, where) };
            case ScenarioStepKind.Draw:
                // The kind is tested first because GetArrayLength throws on anything but an array.
                // Two points are the minimum for a line with a start and an end.
                if (action.ValueKind != JsonValueKind.Array || action.GetArrayLength() < 2) throw new ScenarioFormatException($"{where}: \"draw\" needs an array of at least two [x, y] points");
                var path = new List<Vector2>();
                foreach (var p in action.EnumerateArray()) path.Add(ReadPoint(p, where));
                // Zero seconds is allowed: RunDraw compares the elapsed time with the total before
                // dividing, so it jumps straight to the end of the path.
                float drawSeconds = seconds is { } s ? Seconds(s, "seconds", where) : DefaultDrawSeconds;
                return new ScenarioStep { Kind = kind.Value, Number = number, Source = source, Path = path, Seconds = drawSeconds };
            case ScenarioStepKind.Click:
                return new ScenarioStep
                {
                    Kind = kind.Value, Number = number, Source = source, Name = Text(action, "click", where),
                    Timeout = timeout is { } ct ? Seconds(ct, "timeout", where) : DefaultClickTimeout,
                };
            case ScenarioStepKind.Until:
                string what = Text(action, "until", where);
                // "menu:" is five characters, so "menu:Shop" passes and yields the name "Shop",
                // while a bare "menu:" fails the length test and is refused.
                var condition = what switch
                {
                    "won" => ScenarioCondition.Won,
                    "lost" => ScenarioCondition.Lost,
                    "decided" => ScenarioCondition.Decided,
                    "consent" => ScenarioCondition.Consent,
                    "loaded" => ScenarioCondition.Loaded,
                    _ when what.StartsWith("menu:", StringComparison.Ordinal) && what.Length > 5 => ScenarioCondition.Menu,
                    _ => throw new ScenarioFormatException($"{where}: \"until\" is \"won\", \"lost\", \"decided\", \"consent\", \"loaded\" or \"menu:Name\", not \"{what}\""),
                };
                return new ScenarioStep
                {
                    Kind = kind.Value, Number = number, Source = source, Condition = condition,
                    Name = condition == ScenarioCondition.Menu ? what[5..] : "",
                    Timeout = timeout is { } ut ? Seconds(ut, "timeout", where) : DefaultUntilTimeout,
                };
            case ScenarioStepKind.Consent:
                string answer = Text(action, "consent", where);
                if (answer is not ("allow" or "refuse")) throw new ScenarioFormatException($"{where}: \"consent\" is \"allow\" or \"refuse\", not \"{answer}\"");
                // The answer is stored as a button name, which lets the runner play this step
                // through RunClick. The default wait is the 30 seconds of an "until", not the 5 of
                // a click.
                return new ScenarioStep
                {
                    Kind = kind.Value, Number = number, Source = source, Name = answer == "allow" ? ConsentForm.AllowButton : ConsentForm.RefuseButton,
                    Timeout = timeout is { } cs ? Seconds(cs, "timeout", where) : DefaultUntilTimeout,
                };
            case ScenarioStepKind.Key:
                string key = Text(action, "key", where);
                // A key added to Keys also needs its own case in ScenarioRunner.RunKey, where an
                // unlisted name is pressed as Tab.
                if (Array.IndexOf(Keys, key) < 0) throw new ScenarioFormatException($"{where}: \"key\" is one of {string.Join(", ", Keys)}, not \"{key}\"");
                return new ScenarioStep { Kind = kind.Value, Number = number, Source = source, Name = key };
            // Only screenshot reaches this branch now; a new action without its own case would be
            // read as one.
            default:
                return new ScenarioStep { Kind = kind.Value, Number = number, Source = source, Name = Text(action, "screenshot", where) };
        }
    }

    /// <summary>The keys a "key" step can press.</summary>
    public static readonly string[] Keys = { "Enter", "Space", "Tab", "Shift+Tab", "R", "H", "S", "Esc" };

    private static Vector2 ReadPoint(JsonElement e, string where)
    {
        // The length is checked before e[0] and e[1] are read, since indexing past the end throws.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2
            || e[0].ValueKind != JsonValueKind.Number || e[1].ValueKind != JsonValueKind.Number)
        {
            throw new ScenarioFormatException($"{where}: a point is [x, y] in world units, got {e.GetRawText()}");
        }
        var point = new Vector2(e[0].GetSingle(), e[1].GetSingle());
        // A valid JSON number can still overflow a float: 1e39 becomes infinity, which would spoil
        // later camera and distance arithmetic.
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new ScenarioFormatException($"{where}: the point {e.GetRawText()} is out of range");
        return point;
    }

    private static float Seconds(JsonElement e, string key, string where)
    {
        // Both ends count: 0 and 3600 pass, -1 and 3601 fail, and so does the string "5". The kind
        // comes first because TryGetSingle throws on a non-number.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float v) || !float.IsFinite(v) || v < 0f || v > MaxSeconds)
        {
            throw new ScenarioFormatException($"{where}: \"{key}\" needs a number of seconds from 0 to {MaxSeconds:0}, got {e.GetRawText()}");
        }
        return v;
    }

    private static string Text(JsonElement e, string key, string where)
    {
        // A value that is not a string becomes null and shares the error for empty text. Text made
        // only of spaces passes.
        string? text = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
        if (string.IsNullOrEmpty(text)) throw new ScenarioFormatException($"{where}: \"{key}\" needs a non-empty text, got {e.GetRawText()}");
        return text;
    }
}
