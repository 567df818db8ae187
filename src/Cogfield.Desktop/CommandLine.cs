/*
 * Turns the argument list into one options object or a one-line error. Parse walks the list with
 * an index that Value moves forward when an option takes a value, and BenchName and WholeNumber
 * then check what Value returned. The helpers share one error variable: the two checkers pass a
 * null value on without touching it, so the message from Value survives until Parse looks at it
 * after each argument. Paths are kept as typed and nothing is opened or started here; the options
 * only record what was asked for.
 */
using System.Globalization;

namespace Cogfield.Desktop;

/// <summary>The desktop program's options, parsed from its arguments.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Plain text that nothing ties to the parser: a new option, language code or default has to be
    /// changed here as well as in the switch, LanguageCodes or the property's initial value. The
    /// indentation of the closing quotes is cut from every line, so moving them shifts the printed
    /// text.
    /// </summary>
    public const string Usage =
        """
        Usage: Cogfield.Desktop [options]
          --data-dir DIR       keep saves and logs in DIR (default: $XDG_DATA_HOME/cogfield or ~/.local/share/cogfield)
          --frames N           quit in order after N frames, saving as on a normal quit
          --screenshot PATH    write the last frame as PNG before quitting
          --lang CODE          play in a language without changing the saved choice (EN, CN, ZH_TW, DE, ES, FR, ID, IT, JA, KO, PT, RU, TH, TR, VI)
          --demo NAME          open a developer's view instead of the game (scene, ui, ...)
          --msaa               smooth edges with 4x anti-aliasing (slow with software OpenGL)
          --perf               log frame time, its parts, draw calls and garbage every few seconds (F3 shows them)
          --bench-render NAME  measure frame time of a fixed scene and print a JSON line (start, factory5, farm,
                               windows, floor, window; all runs them alternately and prints the ratios to floor)
          --bench-rounds N     rounds of --bench-render all (default 5)
          --bench-warmup N     frames --bench-render runs before it measures (default 240)
          --export-save FILE   write the saved game to FILE as one line of text, then exit (no window)
          --import-save FILE   check the save text in FILE and make it the saved game, then exit (no window)
          --export-icons DIR   write the game's icon as DIR/hicolor/SIZExSIZE/apps/cogfield.png and quit (no window)
          --check-layout       look at the game's layout at five window sizes in four languages, print one JSON line and quit (no window)
          --help               show this help
          --version            show the version
        """;

    /// <summary>
    /// Entries must be upper case, because Parse converts the argument to upper case before it
    /// looks here: "zh_tw" is found as "ZH_TW", while an entry with a small letter could never
    /// match.
    /// </summary>
    public static readonly string[] LanguageCodes =
        ["EN", "CN", "ZH_TW", "DE", "ES", "FR", "ID", "IT", "JA", "KO", "PT", "RU", "TH", "TR", "VI"];

    public string? DataDir { get; private set; }

    /// <summary>
    /// Null when the option is absent; otherwise at least 1, since Parse rejects 0.
    /// </summary>
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? Language { get; private set; }

    public string? Demo { get; private set; }

    public bool Multisample { get; private set; }

    public bool Perf { get; private set; }

    public string? BenchRender { get; private set; }

    public int BenchRounds { get; private set; } = 5;

    /// <summary>Frames a bench run plays after its scene is ready and before it measures.</summary>
    public int BenchWarmUp { get; private set; } = Bench.RenderBench.WarmUpFrames;

    /// <summary>The file to write the saved game's text to, without opening the window.</summary>
    public string? ExportSave { get; private set; }

    /// <summary>The file of a save text to import, without opening the window.</summary>
    public string? ImportSave { get; private set; }
    public string? ExportIconsTo { get; private set; }

    public bool CheckLayout { get; private set; }

    public bool ShowHelp { get; private set; }

    public bool ShowVersion { get; private set; }

    /// <summary>Parses the arguments; on a bad one returns null and sets <paramref name="error"/> to a one-line message.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new CommandLine();
        error = null;
        // A repeated option overwrites its earlier value, so the last one wins. Asking for help
        // does not end the loop, so a bad argument after --help still fails the parse.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The whole argument is compared, case included, so "--frames=10" or "--Perf" ends in
            // the default branch as an unknown option.
            switch (arg)
            {
                case "--help" or "-h":
                    options.ShowHelp = true;
                    break;
                case "--version":
                    options.ShowVersion = true;
                    break;
                case "--check-layout":
                    options.CheckLayout = true;
                    break;
                case "--msaa":
                    options.Multisample = true;
                    break;
                case "--perf":
                    options.Perf = true;
                    break;
                case "--bench-render":
                    // Arguments are evaluated left to right, so Value has already moved the index
                    // and set any error before BenchName runs.
                    options.BenchRender = BenchName(Value(args, ref i, arg, ref error), ref error);
                    break;
                case "--bench-rounds":
                    // The fallback only keeps the assignment valid when the number is bad; error
                    // is set by then, and the object is dropped below.
                    options.BenchRounds = WholeNumber(Value(args, ref i, arg, ref error), arg, ref error) ?? options.BenchRounds;
                    break;
                case "--bench-warmup":
                    options.BenchWarmUp = WholeNumber(Value(args, ref i, arg, ref error), arg, ref error) ?? options.BenchWarmUp;
                    break;
                case "--data-dir":
                    options.DataDir = Value(args, ref i, arg, ref error);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value(args, ref i, arg, ref error);
                    break;
                case "--demo":
                    options.Demo = Value(args, ref i, arg, ref error);
                    break;
                case "--export-save":
                    options.ExportSave = Value(args, ref i, arg, ref error);
                    break;
                case "--import-save":
                    options.ImportSave = Value(args, ref i, arg, ref error);
                    break;
                case "--export-icons":
                    options.ExportIconsTo = Value(args, ref i, arg, ref error);
                    break;
                case "--frames":
                    var frames = Value(args, ref i, arg, ref error);
                    if (frames != null)
                    {
                        // NumberStyles.None takes digits only, so "+5", "-5", " 5" and "1,000"
                        // fail, as does a number too large for an int such as "3000000000". "0"
                        // parses but is stopped by the second test.
                        if (int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
                        {
                            options.Frames = n;
                        }
                        else
                        {
                            error = "--frames needs a whole number above 0, not '" + frames + "'";
                        }
                    }

                    break;
                case "--lang":
                    var code = Value(args, ref i, arg, ref error);
                    if (code != null)
                    {
                        var upper = code.ToUpperInvariant();
                        if (Array.IndexOf(LanguageCodes, upper) >= 0)
                        {
                            options.Language = upper;
                        }
                        else
                        {
                            error = "unknown language code '" + code + "' (one of " + string.Join(", ", LanguageCodes) + ")";
                        }
                    }

                    break;
                default:
                    error = "unknown option '" + arg + "'";
                    break;
            }

            // Checked after each argument, so the first bad one is reported and no half-filled
            // object reaches the caller.
            if (error != null)
            {
                return null;
            }
        }

        // Tested after the loop because the two options may come in either order.
        if (options.ExportSave != null && options.ImportSave != null)
        {
            error = "--export-save and --import-save cannot be used together";
            return null;
        }

        return options;
    }

    private static string? BenchName(string? name, ref string? error)
    {
        if (name == null)
        {
            return null;
        }

        // Lower case makes "Farm" and "farm" the same scene. The lookup is exact, so the names in
        // RenderBench.Names must be lower case to be found.
        var lower = name.ToLowerInvariant();
        if (Array.IndexOf(Bench.RenderBench.Names, lower) < 0)
        {
            error = "unknown scene '" + name + "' for --bench-render (one of " + string.Join(", ", Bench.RenderBench.Names) + ")";
            return null;
        }

        return lower;
    }

    /// <summary>
    /// Same digits-only rule as --frames, with the flag's name put into the message. Null means
    /// either that Value already reported an error or that this method just did.
    /// </summary>
    private static int? WholeNumber(string? value, string flag, ref string? error)
    {
        if (value == null)
        {
            return null;
        }

        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
        {
            return n;
        }

        error = flag + " needs a whole number above 0, not '" + value + "'";
        return null;
    }

    private static string? Value(IReadOnlyList<string> args, ref int i, string flag, ref string? error)
    {
        // A following "--" argument counts as a missing value, so "--data-dir --perf" reports
        // --data-dir instead of using "--perf" as a folder. A single dash is accepted, so "-h"
        // here would be taken as the value. The bounds test must come first, as the others read
        // the next element.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = flag + " needs a value";
            return null;
        }

        // Steps onto the value, so that the loop's own increment goes past it and does not read it
        // as an option.
        i++;
        return args[i];
    }
}
