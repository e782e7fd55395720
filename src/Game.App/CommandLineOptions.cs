using System.Globalization;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Weather;

namespace Coastborne.App;

/// <summary>The program's command line. Unknown or malformed options are errors, never silently ignored.</summary>
public sealed record CommandLineOptions
{
    public const float DefaultHeadlessFrameTime = 1f / 60f;

    /// <summary>The engine caps a frame at this; a longer frame time would let input scripts run ahead of the game.</summary>
    public const float MaxFrameTime = FrameDriver.DefaultMaxFrameTime;

    public bool Headless { get; init; }
    public int? Frames { get; init; }
    /// <summary>A fixed frame time: headless it defaults to <see cref="DefaultHeadlessFrameTime"/>; in a window it replaces the clock.</summary>
    public float? FrameTime { get; init; }
    public string? SaveDirectory { get; init; }
    public string? InputScript { get; init; }
    public string? Screenshot { get; init; }
    public int? Seed { get; init; }
    public string? Weather { get; init; }

    /// <summary>The first car drives the landing road by itself once the island is up (a development run).</summary>
    public bool TestDrive => TestDriveMode != Game.Vehicles.TestDriveMode.None;

    public Game.Vehicles.TestDriveMode TestDriveMode { get; init; }

    /// <summary>How many traffic cars drive this run: 0 for none; null to follow the options' slider.</summary>
    public int? TrafficCars { get; init; }

    /// <summary>A file of the radio stations table's form whose stations replace the table's (tests and CI).</summary>
    public string? RadioStations { get; init; }

    /// <summary>Time of day the game clock starts at, as a fraction of the day.</summary>
    public float? StartDayFraction { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Log the frame statistics of the play (not the loading) at quit.</summary>
    public bool FrameStats { get; init; }

    public const string Usage = """
        Usage: Coastborne [options]   (each value may also be given as --name=value)
          --headless          run without a window or sound, frames as fast as possible
          --frames N          stop after N frames, saving as on a normal quit
          --dt SECONDS        fixed frame time, at most 0.1 (headless: default 1/60; in a window each
                              frame steps this much game time whatever the clock, for scripted runs)
          --save-dir DIR      folder for saves, preferences and logs
          --input FILE        play an input script
          --screenshot FILE   write a PNG of the last frame (window mode)
          --seed N            seed of the shared random generator
          --weather rain      start a rain shower as soon as the world is up
          --time HH:MM        start the game clock at this time of day
          --test-drive [MODE] the first car drives the landing road by itself, the player riding behind;
                              "return": the player is back at the start when it stops; "bed": the player
                              stands in the bed while it drives 25 m at 10 km/h
          --traffic off|N     no traffic cars this run, or N of them, whatever the options' slider says
          --radio-stations FILE  the car radio plays the stations of FILE (the stations table's form)
                              in place of the table's (for tests and CI)
          --frame-stats       log update and draw times, collections and garbage a frame at quit
          --help              show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message fit for the user.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? inlineValue = null;
            int equals = name.IndexOf('=');
            if (name.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                inlineValue = name[(equals + 1)..];
                name = name[..equals];
            }
            string Value()
            {
                if (inlineValue is not null) return inlineValue;
                if (i + 1 >= args.Count) throw new ArgumentException($"Option {name} needs a value.");
                return args[++i];
            }
            // The mode is optional: a following word that names one is taken, anything else is the next option.
            Game.Vehicles.TestDriveMode TestDriveModeValue()
            {
                if (inlineValue is not null)
                    return Game.Vehicles.TestDriveRequest.Parse(inlineValue) ?? throw new ArgumentException($"Option {name} knows \"road\", \"return\" and \"bed\", not \"{inlineValue}\".");
                if (i + 1 < args.Count && Game.Vehicles.TestDriveRequest.Parse(args[i + 1]) is { } mode)
                {
                    i++;
                    return mode;
                }
                return Game.Vehicles.TestDriveMode.Road;
            }
            bool Flag() => inlineValue is null ? true : throw new ArgumentException($"Option {name} takes no value.");
            options = name switch
            {
                "--headless" => options with { Headless = Flag() },
                "--frames" => options with { Frames = ParsePositiveInt(name, Value()) },
                "--dt" => options with { FrameTime = ParseFrameTime(name, Value()) },
                "--save-dir" => options with { SaveDirectory = ParsePath(name, Value()) },
                "--input" => options with { InputScript = ParsePath(name, Value()) },
                "--screenshot" => options with { Screenshot = ParsePath(name, Value()) },
                "--seed" => options with { Seed = ParseInt(name, Value()) },
                "--weather" => options with { Weather = ParseWeather(name, Value()) },
                "--test-drive" => options with { TestDriveMode = TestDriveModeValue() },
                "--traffic" => options with { TrafficCars = ParseTraffic(name, Value()) },
                "--time" => options with { StartDayFraction = ParseTimeOfDay(name, Value()) },
                "--radio-stations" => options with { RadioStations = ParsePath(name, Value()) },
                "--frame-stats" => options with { FrameStats = Flag() },
                "--help" or "-h" => options with { ShowHelp = Flag() },
                _ => throw new ArgumentException($"Unknown option {name}."),
            };
        }
        return options;
    }

    private static int ParseInt(string name, string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        if (System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            throw new ArgumentException($"Option {name}: {text} is too large (it must lie between {int.MinValue} and {int.MaxValue}).");
        throw new ArgumentException($"Option {name} needs a whole number, not \"{text}\".");
    }

    private static int ParseTraffic(string name, string text)
    {
        if (string.Equals(text, "off", StringComparison.OrdinalIgnoreCase)) return 0;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int cars) && cars <= 100) return cars;
        throw new ArgumentException($"Option {name} needs \"off\" or a number of cars from 0 to 100, not \"{text}\".");
    }

    private static string ParseWeather(string name, string text) =>
        string.Equals(text, WeatherRequest.Rain, StringComparison.OrdinalIgnoreCase)
            ? WeatherRequest.Rain
            : throw new ArgumentException($"Option {name} knows only \"{WeatherRequest.Rain}\", not \"{text}\".");

    /// <summary>"HH:MM" from 00:00 to 23:59 as a fraction of the day.</summary>
    private static float ParseTimeOfDay(string name, string text)
    {
        string[] parts = text.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int hours) && hours is >= 0 and < 24
            && parts[1].Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int minutes) && minutes is >= 0 and < 60)
            return (hours * 60 + minutes) / 1440f;
        throw new ArgumentException($"Option {name} needs a time of day as HH:MM (00:00 to 23:59), not \"{text}\".");
    }

    private static int ParsePositiveInt(string name, string text)
    {
        int value = ParseInt(name, text);
        return value > 0 ? value : throw new ArgumentException($"Option {name} must be above 0, not {value}.");
    }

    private static float ParseFrameTime(string name, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !(value > 0) || !float.IsFinite(value))
            throw new ArgumentException($"Option {name} needs a number of seconds above 0, not \"{text}\".");
        return value <= MaxFrameTime ? value : throw new ArgumentException($"Option {name}: {text} seconds is too long; a frame is at most {MaxFrameTime.ToString(CultureInfo.InvariantCulture)} s.");
    }

    private static string ParsePath(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new ArgumentException($"Option {name} needs a path, not an empty text.") : text;
}
