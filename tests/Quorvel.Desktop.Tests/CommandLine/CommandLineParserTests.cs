/*
 * Checks how the parser turns an argument array into a DesktopOptions, and what it says when it
 * cannot. One test passes a full, valid line and compares the resulting properties, one passes an
 * empty line, and a theory feeds refused lines from a table together with the exact message
 * expected. Changing the wording of an error therefore breaks these tests.
 */
using Quorvel.Desktop.CommandLine;

namespace Quorvel.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void Every_flag_is_read_with_its_value()
    {
        // The parser refuses a content folder that does not exist, so the test makes a real one
        // with a unique name and removes it in the finally block, even when an assertion fails.
        string content = Directory.CreateTempSubdirectory("quorvel-content-").FullName;
        try
        {
            // Both ways of giving a value are mixed here: "--frames=30" in one argument and
            // "--level", "7" in two.
            DesktopOptions o = CommandLineParser.Parse(
            [
                "--data-dir", "saves", "--level", "7", "--frames=30", "--screenshot", "shot.png", "--autoplay", "--fresh",
                "--content", content, "--editor", "--render-check", "--screenshot-at", "2.5", "--check", "--watch",
            ]);
            // Relative paths come back absolute, resolved against the current folder.
            Assert.Equal(Path.GetFullPath("saves"), o.DataDirectory);
            Assert.Equal(7, o.Level);
            Assert.Equal(30, o.Frames);
            Assert.Equal(Path.GetFullPath("shot.png"), o.ScreenshotPath);
            Assert.Equal(content, o.ContentDirectory);
            Assert.Equal(2.5, o.ScreenshotAtSeconds);
            Assert.True(o.Autoplay && o.Fresh && o.Editor && o.RenderCheck && o.Check && o.Watch && !o.Headless && !o.ShowHelp);
        }
        finally
        {
            Directory.Delete(content);
        }
    }

    /// <summary>
    /// Two separate instances are compared, so this passes only while DesktopOptions has value
    /// equality.
    /// </summary>
    [Fact]
    public void No_flags_leave_every_choice_to_the_defaults() => Assert.Equal(new DesktopOptions(), CommandLineParser.Parse([]));

    /// <summary>
    /// Values that are malformed, below 1 or too large share one message: 99999999999 exceeds the
    /// 32-bit maximum of 2147483647 and is refused just like "2.5". A following "--headless" is not
    /// taken as the value of "--frames", while "-3" is taken as one and then refused.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["--bogus"], "Unknown option '--bogus'." },
        { ["level"], "Unexpected argument 'level'." },
        { ["--frames"], "Option '--frames' needs a value." },
        { ["--frames", "--headless"], "Option '--frames' needs a value." },
        { ["--frames", "0"], "Option '--frames' needs a whole number of at least 1, not '0'." },
        { ["--level", "-3"], "Option '--level' needs a whole number of at least 1, not '-3'." },
        { ["--level", "99999999999"], "Option '--level' needs a whole number of at least 1, not '99999999999'." },
        { ["--frames", "2.5"], "Option '--frames' needs a whole number of at least 1, not '2.5'." },
        { ["--headless=yes"], "Option '--headless' takes no value." },
        { ["--fresh", "--fresh"], "Option '--fresh' is given more than once." },
        { ["--content", "/no/such/folder/here"], "Option '--content': the folder '/no/such/folder/here' does not exist." },
        { ["--headless", "--screenshot", "a.png"], "Option '--screenshot' needs a window and cannot be used with '--headless'." },
        { ["--screenshot-at", "3"], "Option '--screenshot-at' needs '--screenshot PATH' for the picture." },
        { ["--replay", "/no/such/recording.json"], "Option '--replay': the file '/no/such/recording.json' does not exist." },
        { ["--record", "a.json", "--replay", "/etc/hostname"], "Options '--record' and '--replay' cannot be used together." },
        { ["--screenshot", "a.png", "--screenshot-at", "soon"], "Option '--screenshot-at' needs a number of seconds, not 'soon'." },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_is_refused_with_one_clear_sentence(string[] args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(args));
        Assert.Equal(message, error.Message);
    }
}
