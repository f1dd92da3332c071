/*
 * Turns the command line into one Options object that Program reads to choose between help, a
 * sub-command and the game. Parse is the way in: it walks the arguments once from left to right,
 * and the private helpers check each value as it is taken. The first bad argument ends the parse
 * with an ArgumentException, whose message Program prints before it exits with 64. An option that
 * was not given keeps its field's initial value, and one given twice keeps the last value.
 */
using System.Globalization;

namespace Digsite;

/// <summary>The command line: options of a window run, or a sub-command with its own arguments.</summary>
public sealed class Options
{
    /// <summary>
    /// Null lets Program use the platform's default data path.
    /// </summary>
    public string? dataDir;
    public string? lang;
    public int? seed;
    /// <summary>
    /// Null means Scenes.DefaultScene; whether a given name exists is checked later, once the
    /// scenes are registered.
    /// </summary>
    public string? scene;
    public int? windowWidth, windowHeight;
    /// <summary>
    /// 0 stands for not given: a headless run then still does one frame, and only a window run with
    /// 0 here and no screenshot stays open to show an error message.
    /// </summary>
    public long frames;
    public string? screenshot;
    public float after = 1f;
    public bool help;
    public bool version;
    public bool headless;
    /// <summary>"save", "level", "sim" or null for the game itself.</summary>
    public string? command;
    /// <summary>
    /// The plain arguments after the command, in order: "save import my.sav" gives command "save"
    /// and the list "import", "my.sav".
    /// </summary>
    public readonly List<string> commandArgs = new();
    // level / sim
    public int level = 1;
    public int levels = 1;

    public const string Usage = """
        Digsite — dig up dinosaur fossils.

        usage: Digsite [options]
               Digsite save export [--data-dir DIR]
               Digsite save import FILE [--data-dir DIR]
               Digsite level --seed N --level L [--data-dir DIR]
               Digsite sim --levels N --seed S [--data-dir DIR]

        options:
          --data-dir DIR        where the save file lives (default: the per-user data folder)
          --lang CODE           language instead of the desktop's (en, zh, zh-Hant, ja, ko, es or a culture name)
          --seed N              seed of the random source, for reproducible runs
          --scene NAME          scene to start in (Play, Museum, Park, Demo)
          --window WxH          window size in pixels
          --frames N            quit after N frames
          --screenshot FILE     save a PNG of the window and quit (with --after SECONDS, default 1)
          --after SECONDS       game-clock seconds before the screenshot
          --version             print the version and quit
          --help                this text
        """;

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a message for the person.</summary>
    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value is consumed and not read again as an
            // option. It is taken whatever it looks like, even with leading dashes. The text in a
            // was read before the move, so the message still names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--help" or "-h": o.help = true; break;
                case "--version": o.version = true; break;
                case "--data-dir": o.dataDir = NonEmpty(a, Next()); break;
                case "--lang": o.lang = Next(); break;
                case "--seed": o.seed = ParseInt(a, Next()); break;
                case "--scene": o.scene = Next(); break;
                case "--frames": o.frames = ParseInt(a, Next()); break;
                case "--screenshot": o.screenshot = Next(); break;
                case "--after": o.after = ParseFloat(a, Next()); break;
                case "--level": o.level = ParseInt(a, Next()); break;
                case "--levels": o.levels = ParseInt(a, Next()); break;
                case "--headless": o.headless = true; break;
                case "--window":
                {
                    string v = Next();
                    // "800x600" gives two parts; "800" gives one and "1x2x3" gives three, and both
                    // are refused.
                    string[] wh = v.Split('x', 'X');
                    if (wh.Length != 2) throw new ArgumentException($"--window wants WxH, not \"{v}\"");
                    o.windowWidth = ParseWindowSide(wh[0], v);
                    o.windowHeight = ParseWindowSide(wh[1], v);
                    break;
                }
                default:
                    // Only a double dash marks an unknown option. Anything else is a plain
                    // argument, so a leading "-x" becomes the command and is refused after the
                    // loop.
                    if (a.StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"unknown option {a}");
                    if (o.command == null) o.command = a;
                    else o.commandArgs.Add(a);
                    break;
            }
        }
        // Checked after the loop, so options may stand before or after the command. It also runs
        // when --help was given, so an unknown command wins over the help text.
        if (o.command is not (null or "save" or "level" or "sim"))
            throw new ArgumentException($"unknown command \"{o.command}\"");
        return o;
    }

    /// <summary>
    /// Accepts 0 to 2147483647. "-5" parses but fails the n &gt;= 0 test, while "3000000000"
    /// overflows and makes TryParse return false; both end in the same message.
    /// </summary>
    static int ParseInt(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0
            ? n : throw new ArgumentException($"{option} wants a whole number, not \"{v}\"");

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on a desktop that writes decimals with a
    /// comma. Both ends of the range are allowed, exponents such as "1e3" are read, and NaN and
    /// infinity are refused.
    /// </summary>
    static float ParseFloat(string option, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) && f >= 0 && f <= MaxAfter
            ? f : throw new ArgumentException($"{option} wants a number of seconds from 0 to {MaxAfter}, not \"{v}\"");

    /// <summary>An hour of game clock: a screenshot later than that is a typing error, not a wish.</summary>
    public const float MaxAfter = 3600f;

    /// <summary>Window sides the system and the drawing target can take.</summary>
    public const int MinWindowSide = 100, MaxWindowSide = 8192;

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+800" and " 800" are refused. The message quotes
    /// the whole value, because one side such as "99" would not show what was typed.
    /// </summary>
    static int ParseWindowSide(string side, string whole) =>
        int.TryParse(side, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= MinWindowSide && n <= MaxWindowSide
            ? n : throw new ArgumentException($"--window wants WxH with each side from {MinWindowSide} to {MaxWindowSide} pixels, not \"{whole}\"");

    /// <summary>
    /// Refuses blank text before it can be used as a path; anything else is returned as typed, not
    /// trimmed.
    /// </summary>
    static string NonEmpty(string option, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new ArgumentException($"{option} needs a folder, not an empty value") : v;
}
