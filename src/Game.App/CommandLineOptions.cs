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

    /// <summary>
    /// False for <c>--timed-dt</c>: the fixed frame time's run leaves the work of a frame where play puts it (workers,
    /// time budgets), so its frame figures are a player's; it does not repeat exactly.
    /// </summary>
    public bool Repeatable { get; init; } = true;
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

    /// <summary>How many citizens each town makes this run (at most one a pavement waypoint); null to follow the options' slider.</summary>
    public int? Citizens { get; init; }

    /// <summary>The graphics preset this run starts with (stored as if chosen in the options); null keeps the player's.</summary>
    public Game.Core.Settings.GraphicsSettingsPresetTypes? Graphics { get; init; }

    /// <summary>The player starts in the first car's driver's seat once the island is up (scripted runs).</summary>
    public bool AtTheWheel { get; init; }

    /// <summary>The job truck's template to start at the wheel of; empty for the first car.</summary>
    public string AtTheWheelCar { get; init; } = string.Empty;

    /// <summary>Once the player is at a car's wheel, a citizen stands this many metres ahead of it (scripted runs of a car hitting one).</summary>
    public float? CitizenAhead { get; init; }

    /// <summary>The player starts in the company truck's driver's seat, in its bay at the trucking depot (scripted runs).</summary>
    public bool InTheTruck { get; init; }

    /// <summary>The player starts at the island train's desk once the island is up (scripted runs).</summary>
    public bool InTheCab { get; init; }

    /// <summary>The player starts on the seaplane harbour's pontoon at the glider's rail once the island is up (scripted runs).</summary>
    public bool AtTheHarbour { get; init; }
    /// <summary>Where the player stands once the island is up (scripted runs of far places).</summary>
    public Game.Player.Spawn.StartPlace? StartAt { get; init; }

    /// <summary>A new game's wallet holds this many dollars (a development run of what money buys).</summary>
    public int? Money { get; init; }
    public bool TestBoat { get; init; }

    public bool OnTheJetty { get; init; }

    /// <summary>With <see cref="OnTheJetty"/>: the start is at the boathouse's terminal rather than by the skiff.</summary>
    public bool AtTheBoatGarage { get; init; }

    /// <summary>A file of the radio stations table's form whose stations replace the table's (tests and CI).</summary>
    public string? RadioStations { get; init; }

    /// <summary>Time of day the game clock starts at, as a fraction of the day.</summary>
    public float? StartDayFraction { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>The events director's first roll, 5 s after the island is up, passes with this kind (a development run).</summary>
    public Game.Npc.Records.NpcType? Encounter { get; init; }

    /// <summary>Log the frame statistics of the play (not the loading) at quit.</summary>
    public bool FrameStats { get; init; }

    public const string Usage = """
        Usage: Coastborne [options]   (each value may also be given as --name=value)
          --headless          run without a window or sound, frames as fast as possible
          --frames N          stop after N frames, saving as on a normal quit
          --dt SECONDS        fixed frame time, at most 0.1 (headless: default 1/60; in a window each
                              frame steps this much game time whatever the clock, for scripted runs)
          --timed-dt SECONDS  as --dt, but navigation, the waking of cells and physics use their worker
                              threads and time budgets as in play, so --frame-stats shows a player's
                              frames at that frame time (the run does not repeat exactly)
          --save-dir DIR      folder for saves, preferences and logs
          --input FILE        play an input script
          --screenshot FILE   write a PNG of the last frame (window mode)
          --seed N            seed of the shared random generator
          --weather rain      start a rain shower as soon as the world is up
          --graphics PRESET   start with the graphics preset low, medium, high or ultra (kept as if
                              chosen in the options: a machine too slow for the game's first choice)
          --time HH:MM        start the game clock at this time of day
          --test-drive [MODE] the first car drives the landing road by itself, the player riding behind;
                              "return": the player is back at the start when it stops; "bed": the player
                              stands in the bed while it drives 25 m at 10 km/h
          --traffic off|N     no traffic cars this run, or N of them, whatever the options' slider says
          --citizens N        each town makes N citizens this run (at most one a pavement waypoint),
                              whatever the options' slider says
          --at-the-wheel [JOB] once the island is up the player gets into the first car's driver's seat;
                              "fire": the fire truck's, "trash": the garbage truck's
          --citizen-ahead METRES  once the player is at a car's wheel, a town's citizen stands that far
                              ahead of the car, facing it, until it is knocked down (3 to 60 m)
          --in-the-truck      once the island is up the player gets into the company truck at the trucking depot
          --in-the-cab        once the island is up the player stands at the train's desk, aiming at the throttle
          --at-the-harbour    once the island is up the player stands on the harbour's pontoon at the glider's rail
          --start-at PLACE    once the island is up the player stands at PLACE: a point X,Z in metres
                              (X,Z,NAME: facing the object NAME), a scene object's name (such as
                              habitat@3), or NAME,METRES: that far short of it on the way from the
                              landing, facing it
          --money N           a new game's wallet holds N dollars in place of the starting amount
                              (a development run of what money buys, such as a car at the showroom)
          --test-boat         once the island is up the player is at the first boat's helm and a pilot
                              drives it along the coast to the cove and stops (a development run)
          --on-the-jetty [garage]  once the island is up the player stands on the jetty by the skiff's
                              outboard, or with garage before the boathouse's terminal
          --radio-stations FILE  the car radio plays the stations of FILE (the stations table's form)
                              in place of the table's (for tests and CI)
          --encounter KIND    5 s after the island is up a wolf, fox or zombie comes for the player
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
            bool GarageWord()
            {
                if (inlineValue is not null) return inlineValue == "garage" ? true : throw new ArgumentException($"Option {name} knows \"garage\", not \"{inlineValue}\".");
                if (i + 1 >= args.Count || args[i + 1] != "garage") return false;
                i++;
                return true;
            }
            // The job is optional too: a following word that names one is taken.
            string AtTheWheelCarValue()
            {
                if (inlineValue is not null)
                    return Game.Vehicles.AtTheWheelRequest.Parse(inlineValue) ?? throw new ArgumentException($"Option {name} knows \"fire\" and \"trash\", not \"{inlineValue}\".");
                if (i + 1 < args.Count && Game.Vehicles.AtTheWheelRequest.Parse(args[i + 1]) is { } car)
                {
                    i++;
                    return car;
                }
                return string.Empty;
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
                "--timed-dt" => options with { FrameTime = ParseFrameTime(name, Value()), Repeatable = false },
                "--save-dir" => options with { SaveDirectory = ParsePath(name, Value()) },
                "--input" => options with { InputScript = ParsePath(name, Value()) },
                "--screenshot" => options with { Screenshot = ParsePath(name, Value()) },
                "--seed" => options with { Seed = ParseInt(name, Value()) },
                "--weather" => options with { Weather = ParseWeather(name, Value()) },
                "--test-drive" => options with { TestDriveMode = TestDriveModeValue() },
                "--traffic" => options with { TrafficCars = ParseTraffic(name, Value()) },
                "--citizens" => options with { Citizens = ParseCitizens(name, Value()) },
                "--graphics" => options with { Graphics = ParseGraphicsPreset(name, Value()) },
                "--time" => options with { StartDayFraction = ParseTimeOfDay(name, Value()) },
                "--at-the-wheel" => options with { AtTheWheel = true, AtTheWheelCar = AtTheWheelCarValue() },
                "--citizen-ahead" => options with { CitizenAhead = ParseCitizenAhead(name, Value()) },
                "--in-the-truck" => options with { InTheTruck = Flag() },
                "--in-the-cab" => options with { InTheCab = Flag() },
                "--at-the-harbour" => options with { AtTheHarbour = Flag() },
                "--start-at" => options with { StartAt = ParseStartPlace(name, Value()) },
                "--money" => options with { Money = ParsePositiveInt(name, Value()) },
                "--test-boat" => options with { TestBoat = Flag() },
                "--on-the-jetty" => options with { OnTheJetty = Flag(), AtTheBoatGarage = GarageWord() },
                "--radio-stations" => options with { RadioStations = ParsePath(name, Value()) },
                "--encounter" => options with { Encounter = ParseEncounter(name, Value()) },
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

    private static Game.Npc.Records.NpcType ParseEncounter(string name, string text) =>
        Game.World.Environment.EncounterRequest.Parse(text) ?? throw new ArgumentException($"Option {name} knows \"wolf\", \"fox\" and \"zombie\", not \"{text}\".");

    private static Game.Core.Settings.GraphicsSettingsPresetTypes ParseGraphicsPreset(string name, string text) =>
        text.ToLowerInvariant() switch
        {
            "low" => Game.Core.Settings.GraphicsSettingsPresetTypes.Low,
            "medium" => Game.Core.Settings.GraphicsSettingsPresetTypes.Medium,
            "high" => Game.Core.Settings.GraphicsSettingsPresetTypes.High,
            "ultra" => Game.Core.Settings.GraphicsSettingsPresetTypes.Ultra,
            _ => throw new ArgumentException($"Option {name} knows \"low\", \"medium\", \"high\" and \"ultra\", not \"{text}\"."),
        };

    private static int ParseCitizens(string name, string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int citizens) && citizens <= 200) return citizens;
        throw new ArgumentException($"Option {name} needs a number of citizens from 0 to 200, not \"{text}\".");
    }

    private static float ParseCitizenAhead(string name, string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float metres)
            && metres >= Game.Traffic.People.CitizenAheadRequest.MinMetres && metres <= Game.Traffic.People.CitizenAheadRequest.MaxMetres) return metres;
        throw new ArgumentException($"Option {name} needs a distance from 3 to 60 metres, not \"{text}\".");
    }

    private static int ParseTraffic(string name, string text)
    {
        if (string.Equals(text, "off", StringComparison.OrdinalIgnoreCase)) return 0;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int cars) && cars <= 100) return cars;
        throw new ArgumentException($"Option {name} needs \"off\" or a number of cars from 0 to 100, not \"{text}\".");
    }

    private static Game.Player.Spawn.StartPlace ParseStartPlace(string name, string text) =>
        Game.Player.Spawn.StartPlace.Parse(text)
            ?? throw new ArgumentException($"Option {name} needs a point X,Z in metres, a scene object's name, NAME,METRES or NAME,METRES,front, not \"{text}\".");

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
