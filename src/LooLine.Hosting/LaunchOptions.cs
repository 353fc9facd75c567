using System.Globalization;

namespace LooLine.Hosting;

/// <summary>What the command line asked for. Both hosts read the same options.</summary>
public sealed class LaunchOptions
{
    /// <summary>The usage text printed by --help.</summary>
    public const string Usage =
        """
        Usage: LooLine [options]
          --data-dir DIR      keep saves, preferences and logs in DIR instead of the OS data folder
          --headless          run without a window or sound device, at a fixed 60 Hz, as fast as possible
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame
          --level N           play draw level N first, leaving saved progress alone
          --script FILE       play the scenario in FILE (see docs/scenarios.md)
          --report FILE       write a JSON report of the run at exit
          --seed N            fix every random draw, for reproducible runs
          --capture           capture mode: no adverts at all, every rewarded offer pays at once
          --export-sounds DIR write every sound as a WAV into DIR, print its figures, and quit
          --help              show this text
        """;

    /// <summary>Folder for saves, preferences and logs; null uses the OS data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>No window, no audio device, fixed 60 Hz steps.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the player or the scenario ends it.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the PNG of the last frame goes.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The draw level played first; chosen for this run only, never stored.</summary>
    public int? Level { get; init; }

    /// <summary>The scenario file to play.</summary>
    public string? Script { get; init; }

    /// <summary>Where the JSON report goes.</summary>
    public string? Report { get; init; }

    /// <summary>Seed of every random draw.</summary>
    public int? Seed { get; init; }

    /// <summary>Capture mode: no advert is loaded or shown, and every rewarded request pays at once.</summary>
    public bool Capture { get; init; }

    /// <summary>Folder to write every sound into as WAV files, instead of playing.</summary>
    public string? ExportSounds { get; init; }

    /// <summary>The player asked for the usage text.</summary>
    public bool Help { get; init; }

    /// <summary>Reads the arguments; both "--frames 3" and "--frames=3" work.</summary>
    /// <exception cref="LaunchOptionsException">An unknown option, a missing or bad value, or a headless run that would never end.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? dataDir = null, screenshot = null, script = null, report = null, exportSounds = null;
        int? frames = null, level = null, seed = null;
        bool headless = false, help = false, capture = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            switch (name)
            {
                case "--data-dir": dataDir = Value(); break;
                case "--headless": headless = Flag(); break;
                case "--frames": frames = Whole(1); break;
                case "--screenshot": screenshot = Value(); break;
                case "--level": level = Whole(1); break;
                case "--script": script = Value(); break;
                case "--report": report = Value(); break;
                case "--seed": seed = Whole(int.MinValue); break;
                case "--capture": capture = Flag(); break;
                case "--export-sounds": exportSounds = Value(); break;
                case "--help" or "-h": help = Flag(); break;
                default: throw new LaunchOptionsException($"unknown option '{arg}' (try --help)");
            }

            string Value()
            {
                string? value = inline;
                if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                // An empty folder or file name would mean the working folder, or nothing at all.
                if (string.IsNullOrWhiteSpace(value)) throw new LaunchOptionsException($"{name} needs a value");
                return value;
            }

            bool Flag() => inline == null ? true : throw new LaunchOptionsException($"{name} takes no value");

            int Whole(int min)
            {
                string text = Value();
                // Plain digits are a whole number however many there are; only then does the range matter.
                var digits = text.AsSpan(text[0] is '+' or '-' ? 1 : 0);
                if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9'))
                {
                    throw new LaunchOptionsException($"{name} needs {(min == int.MinValue ? "a whole number" : $"a whole number of at least {min}")}, got '{text}'");
                }
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                {
                    throw new LaunchOptionsException(string.Create(CultureInfo.InvariantCulture, $"{name} {text} is out of range (a whole number from {min} to {int.MaxValue})"));
                }
                if (v < min) throw new LaunchOptionsException($"{name} needs a whole number of at least {min}, got '{text}'");
                return v;
            }
        }
        if (headless && frames == null && script == null && !help && exportSounds == null) throw new LaunchOptionsException("--headless needs --frames or --script, or it would never end");
        return new LaunchOptions
        {
            DataDir = dataDir,
            Headless = headless,
            Frames = frames,
            Screenshot = screenshot,
            Level = level,
            Script = script,
            Report = report,
            Seed = seed,
            Capture = capture,
            ExportSounds = exportSounds,
            Help = help,
        };
    }
}
