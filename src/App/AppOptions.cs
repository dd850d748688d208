/*
 * Turns the command-line arguments into an immutable record of settings and works out the data
 * folder. Parse walks the arguments once, and each recognised option replaces the record with a
 * copy that has one property changed. The small converters below it check the option values and
 * throw FormatException with a readable message, which Parse catches and hands back as its error.
 * Options that were not given stay null, false or 0, so the caller can tell them apart and apply
 * its own defaults. ResolveDataDirectory is called on the finished record.
 */
using System.Globalization;

namespace App;

/// <summary>The command line of the game executable.</summary>
internal sealed record AppOptions
{
    /// <summary>
    /// Holds the argument as typed; ResolveDataDirectory gives the folder to use.
    /// </summary>
    public string? DataDirectory { get; init; }
    public bool Headless { get; init; }
    /// <summary>A headless run keeps to the wall clock (a duel client meeting other processes), not as fast as it can.</summary>
    public bool Paced { get; init; }
    /// <summary>
    /// 0 means that no count was given, as Parse refuses 0 and negative numbers.
    /// </summary>
    public int Frames { get; init; }
    public float? FixedDeltaTime { get; init; }
    /// <summary>
    /// Nullable because 0 and negative numbers are valid seeds, so no number is left to mean "not
    /// given".
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Kept as one string: a list such as A,B is not split or checked against the known scenes
    /// here.
    /// </summary>
    public string? Scene { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ScriptPath { get; init; }
    public bool ShowHelp { get; init; }
    public bool Bench { get; init; }
    /// <summary>Multisampled edges for this run; none keeps the stored setting (on by default).</summary>
    public bool? Multisampling { get; init; }
    /// <summary>The edge filter for this run; none keeps the stored setting (on by default).</summary>
    public bool? EdgeFilter { get; init; }
    /// <summary>Where a window run writes the draw states of each scene it showed (development).</summary>
    public string? RecordDrawStates { get; init; }
    public Engine.Platform.SystemLanguage? SystemLanguage { get; init; }
    /// <summary>
    /// Null when not given; the default address named in the usage text is not filled in by Parse.
    /// </summary>
    public string? RoomServer { get; init; }

    /// <summary>
    /// Written by hand, apart from the switch in Parse, so a new option or a changed default has to
    /// be entered in both places. The default data folder is also typed out here, while
    /// ResolveDataDirectory takes its last part from GameInfo.DataFolderName.
    /// </summary>
    public const string Usage = """
        usage: Moravel [options]
          --data-dir DIR     where settings, logs, saves and screenshots go
                             (default: $XDG_DATA_HOME/moravel-fishing or ~/.local/share/moravel-fishing)
          --headless         run without a window
          --paced            with --headless: frames follow the wall clock, one frame each fixed step
                             (for duel clients that meet other processes in a room)
          --frames N         quit after N frames
          --fixed-dt S       every frame lasts S seconds (reproducible runs)
          --seed N           seed the random source
          --scene NAME       start in that scene
          --screenshot PATH  save the last frame as a PNG when the run ends (window only)
          --script FILE      run an automation script and quit at its end (exit code 1 on a failed step)
          --system-language CODE  the device's interface language (ko, en, th ...) instead of the system's
          --bench            in the window: the start-up and each scene change on the way of a first
                             hour, then the frames of the spot-like scene, the fishing spot, the fishing
                             screen in the fight, the lobby, the aquarium and the duel in the fight, each
                             against a bare clear/present loop and its last frame drawn again directly;
                             prints median and 99th-percentile frame times, their ratios and bytes
                             allocated a frame (frames each: --frames N, default 600; --scene A,B times
                             only those stages: StartUp, SpotBench, SpotCatch, FightBench, LobbyBench,
                             AquaBench, DuelBench or any scene); plays a new player in a data folder of
                             its own unless --data-dir is given
          --msaa on|off      smooth edges by multisampling (default: the stored setting, on)
          --edge-filter on|off  smooth the 3D scene's edges with a filter (default: the stored setting, on)
          --record-draw-states DIR  in the window: write the draw states each scene drew to DIR/SCENE.json
                             when the run ends (for the preload plan's drawing ahead)
          --room-server H:P  the duel room server (default 127.0.0.1:7450; on this machine the game
                             starts it when nothing answers)
          --help             show this text
        """;

    /// <summary>Reads the arguments; a bad one gives an error message instead of options.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        // Null on return means that every argument was accepted, so the caller should check it
        // before using the options.
        error = null;
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current one and moves the loop's own index onto it, so
            // that the loop does not read the value as an option. For "--frames 600 --seed 7", i
            // goes from 0 to 1 here and the loop then continues at 2. As the last argument,
            // "--frames" alone gives "--frames needs a value".
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                // Names must match exactly, including case. An option given twice keeps its later
                // value, and combinations are not checked: --paced is accepted without --headless.
                // --help only sets a flag, so a bad argument after it is still reported.
                options = arg switch
                {
                    "--data-dir" => options with { DataDirectory = Value() },
                    "--headless" => options with { Headless = true },
                    "--paced" => options with { Paced = true },
                    "--frames" => options with { Frames = PositiveInt(arg, Value()) },
                    "--fixed-dt" => options with { FixedDeltaTime = PositiveFloat(arg, Value()) },
                    "--seed" => options with { Seed = WholeNumber(arg, Value()) },
                    "--scene" => options with { Scene = Value() },
                    "--screenshot" => options with { ScreenshotPath = Value() },
                    "--script" => options with { ScriptPath = Value() },
                    "--bench" => options with { Bench = true },
                    "--msaa" => options with { Multisampling = OnOff(arg, Value()) },
                    "--edge-filter" => options with { EdgeFilter = OnOff(arg, Value()) },
                    "--record-draw-states" => options with { RecordDrawStates = Value() },
                    "--system-language" => options with { SystemLanguage = Language(arg, Value()) },
                    "--room-server" => options with { RoomServer = RoomServerAddress(arg, Value()) },
                    "--help" or "-h" => options with { ShowHelp = true },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException e)
            {
                // Reading stops at the first bad argument. The record returned with the error
                // holds only the options before it.
                error = e.Message;
                return options;
            }
        }
        return options;
    }

    /// <summary>
    /// Picks the folder by precedence: the --data-dir value, then XDG_DATA_HOME, then .local/share
    /// in the user's home. It only computes the path and creates nothing.
    /// </summary>
    public string ResolveDataDirectory()
    {
        // A given folder is used itself, without the game's folder name added, and a relative one
        // is resolved against the current directory. An empty value counts as not given.
        if (!string.IsNullOrEmpty(DataDirectory)) return Path.GetFullPath(DataDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty variable is treated like a missing one; otherwise the path would shrink to the
        // bare folder name, relative to the current directory.
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, Game.GameInfo.DataFolderName);
    }

    /// <summary>
    /// Maps a culture code to a language of the engine. A code that .NET rejects and one that the
    /// engine does not know both end at the throw below, so the user sees the same message for
    /// either.
    /// </summary>
    private static Engine.Platform.SystemLanguage Language(string option, string code)
    {
        // CultureNotFoundException is not a FormatException, so Parse would not catch it. It is
        // swallowed here and control falls through to the throw that Parse does handle.
        try
        {
            var language = Engine.Platform.ApplicationState.DetectLanguage(CultureInfo.GetCultureInfo(code));
            if (language != Engine.Platform.SystemLanguage.Unknown) return language;
        }
        catch (CultureNotFoundException)
        {
        }
        throw new FormatException($"{option} needs a language code such as ko, en or th, not '{code}'");
    }

    // TryParse, not Parse: a number too large for an int must be reported like any other bad value, not crash.
    private static int WholeNumber(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{option} needs a whole number, not '{text}'");

    /// <summary>
    /// Parses the address only to check it and returns the text unchanged, so whoever connects has
    /// to parse it again.
    /// </summary>
    private static string RoomServerAddress(string option, string text) =>
        Game.Duel.RoomServerAddress.Parse(text) is not null ? text : throw new FormatException($"{option} needs host:port, not '{text}'");

    /// <summary>
    /// Only the exact lower-case words pass. The properties are nullable, so "off" (false) stays
    /// distinct from an absent option (null), which keeps the stored setting.
    /// </summary>
    private static bool OnOff(string option, string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"{option} needs on or off, not '{text}'"),
    };

    /// <summary>
    /// A number too large for an int, such as 3000000000, fails TryParse and gets the same message
    /// as 0, -5 or "abc".
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{option} needs a whole number above 0, not '{text}'");

    /// <summary>
    /// The invariant culture makes the point the decimal sign on every machine: "0.5" is read as a
    /// half and "0,5" is refused. An exponent is allowed, so "1e-2" gives 0.01. NaN is refused as
    /// well, because its comparison with 0 is false.
    /// </summary>
    private static float PositiveFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0f
            ? f
            : throw new FormatException($"{option} needs a number above 0, not '{text}'");
}
