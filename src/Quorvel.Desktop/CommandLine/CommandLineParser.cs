/*
 * Builds one DesktopOptions record from the argument list, or stops at the first problem with a
 * CommandLineException. Parse walks the list by index, Split cuts an argument into flag and inline
 * value, and Apply returns a changed copy of the options. The index goes by reference down to
 * Value, which moves it past an argument it consumes, so the loop does not read that value as a
 * flag. Rules that join two flags wait until the loop is done, so the order of the flags does not
 * matter.
 */
using System.Globalization;

namespace Quorvel.Desktop.CommandLine;

/// <summary>
/// Reads the executable's flags. Each flag takes its value from the next argument or after '=' ("--frames=30").
/// Anything unknown, a missing or malformed value, or a flag given twice is a <see cref="CommandLineException"/>.
/// "--render-check" (not in the usage) shows the renderer's test scene instead of the game, for the window tests.
/// </summary>
public static class CommandLineParser
{
    public const string Usage = """
        Usage: Quorvel [options]
          --data-dir DIR     saves, settings, log and analytics go to DIR (default: the user's data folder)
          --level N          start at level N (1 is the first); a level the game does not have is ignored
          --headless         run without a window, sound or drawing
          --frames N         stop after N frames
          --screenshot PATH  write the last frame to PATH as a PNG (needs a window)
          --screenshot-at SECONDS  with --screenshot: the picture is the first frame at or after SECONDS of game
                             time, and the run ends there (repeatable under load, where frame counts are not)
          --autoplay         the game plays its levels itself through the real finger path; used once the levels exist
          --fresh            ignore saved progress for this run (the saves on disk stay as they are)
          --content DIR      search DIR before the shipped content, path by path (mods, tests)
          --editor           use the null analytics and configuration providers, as inside an editor
          --record FILE      write every finger and key event of the run, with its frame, to FILE at the end
          --replay FILE      play the input recorded in FILE, with the same random seed (and, with --headless, the
                             same frame lengths); the run ends with the recording unless --frames says otherwise
          --watch            when a file of the content folders changes, read it again and restart the level
          --check            check every level (with --content: of that folder too; with --level: that level only)
                             without a window; one line per problem, exit code 1 when there is one
          --help             show this text
        Controls: mouse = finger; Ctrl + drag = two-finger pinch; wheel = zoom; Escape = back; F11 = fullscreen.
        """;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            (string flag, string? inline) = Split(args[i]);
            // The flag is compared without its value, so "--level=2 --level 3" fails at the second
            // one.
            if (!seen.Add(flag))
            {
                throw new CommandLineException($"Option '{flag}' is given more than once.");
            }
            // Apply may advance i: for "--level 3 --fresh", Value moves it from 0 to 1 and the
            // loop's own step then lands on "--fresh".
            options = Apply(options, flag, inline, args, ref i);
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            throw new CommandLineException("Option '--screenshot' needs a window and cannot be used with '--headless'.");
        }
        if (options.RecordPath != null && options.ReplayPath != null)
        {
            throw new CommandLineException("Options '--record' and '--replay' cannot be used together.");
        }
        if (options.ScreenshotAtSeconds != null && options.ScreenshotPath == null)
        {
            throw new CommandLineException("Option '--screenshot-at' needs '--screenshot PATH' for the picture.");
        }
        return options;
    }

    private static DesktopOptions Apply(DesktopOptions o, string flag, string? inline, IReadOnlyList<string> args, ref int i)
    {
        switch (flag)
        {
            case "--data-dir": return o with { DataDirectory = Path(Value(flag, inline, args, ref i), flag) };
            // The limit passed to Whole keeps the cast to int from overflowing: 2147483648 is
            // refused there.
            case "--level": return o with { Level = (int)Whole(flag, Value(flag, inline, args, ref i), int.MaxValue) };
            case "--frames": return o with { Frames = Whole(flag, Value(flag, inline, args, ref i), long.MaxValue) };
            case "--screenshot": return o with { ScreenshotPath = Path(Value(flag, inline, args, ref i), flag) };
            case "--screenshot-at": return o with { ScreenshotAtSeconds = Seconds(flag, Value(flag, inline, args, ref i)) };
            case "--content": return o with { ContentDirectory = Folder(Value(flag, inline, args, ref i), flag) };
            // The changed copy is built before Switch looks at the inline value; when Switch
            // throws, the copy is dropped and the options passed in are unchanged.
            case "--headless": return Switch(flag, inline, o with { Headless = true });
            case "--autoplay": return Switch(flag, inline, o with { Autoplay = true });
            case "--fresh": return Switch(flag, inline, o with { Fresh = true });
            case "--editor": return Switch(flag, inline, o with { Editor = true });
            case "--check": return Switch(flag, inline, o with { Check = true });
            case "--watch": return Switch(flag, inline, o with { Watch = true });
            case "--record": return o with { RecordPath = Path(Value(flag, inline, args, ref i), flag) };
            // A replay is input, so its file must already exist; the paths to record or screenshot
            // to are only made absolute.
            case "--replay": return o with { ReplayPath = ExistingFile(Value(flag, inline, args, ref i), flag) };
            case "--render-check": return Switch(flag, inline, o with { RenderCheck = true });
            case "--help" or "-h": return Switch(flag, inline, o with { ShowHelp = true });
            default: throw new CommandLineException($"Unknown option '{flag}'.");
        }
    }

    private static (string Flag, string? Inline) Split(string arg)
    {
        // A value that no flag consumed also ends here: in "--fresh 3" the switch leaves "3" for
        // the loop, which refuses it.
        if (!arg.StartsWith('-'))
        {
            throw new CommandLineException($"Unexpected argument '{arg}'.");
        }
        // Only the first '=' cuts, so "--data-dir=a=b" gives the value "a=b". With "--level=" the
        // value is an empty string, not null: it counts as given, and the converters then refuse
        // it.
        int eq = arg.IndexOf('=');
        return eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
    }

    private static DesktopOptions Switch(string flag, string? inline, DesktopOptions set) =>
        inline == null ? set : throw new CommandLineException($"Option '{flag}' takes no value.");

    private static string Value(string flag, string? inline, IReadOnlyList<string> args, ref int i)
    {
        if (inline != null)
        {
            return inline;
        }
        // A next argument with two dashes is taken as a flag, so "--content --fresh" reports a
        // missing value. One dash passes: "--level -3" fails in Whole with the number in the
        // message. A value that does begin with "--" has to follow '='.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"Option '{flag}' needs a value.");
        }
        return args[++i];
    }

    private static long Whole(string flag, string text, long max)
    {
        // NumberStyles.None takes digits only, so signs, spaces and separators fail ("+5",
        // "1,000"), and so does a number too large for long.
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value) || value < 1 || value > max)
        {
            throw new CommandLineException($"Option '{flag}' needs a whole number of at least 1, not '{text}'.");
        }
        return value;
    }

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every machine; "1,5", "-1" and "1e3" are
    /// refused, while 0 is allowed. The finite test stops "Infinity" and digit strings too long for
    /// a double, which parse as infinity.
    /// </summary>
    private static double Seconds(string flag, string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value) && value >= 0 && double.IsFinite(value)
            ? value
            : throw new CommandLineException($"Option '{flag}' needs a number of seconds, not '{text}'.");

    /// <summary>
    /// Empty text is refused first because GetFullPath would throw an ArgumentException, which Main
    /// does not catch. A relative path is resolved against the current directory at parse time.
    /// This method's name hides the framework class, hence the full System.IO.Path.
    /// </summary>
    private static string Path(string text, string flag)
    {
        if (text.Length == 0 || text.IndexOfAny(System.IO.Path.GetInvalidPathChars()) >= 0)
        {
            throw new CommandLineException($"Option '{flag}' needs a path, not '{text}'.");
        }
        return System.IO.Path.GetFullPath(text);
    }

    /// <summary>
    /// Tests the absolute path but reports the text as it was typed.
    /// </summary>
    private static string ExistingFile(string text, string flag)
    {
        string path = Path(text, flag);
        return File.Exists(path) ? path : throw new CommandLineException($"Option '{flag}': the file '{text}' does not exist.");
    }

    private static string Folder(string text, string flag)
    {
        string path = Path(text, flag);
        return Directory.Exists(path) ? path : throw new CommandLineException($"Option '{flag}': the folder '{text}' does not exist.");
    }
}
