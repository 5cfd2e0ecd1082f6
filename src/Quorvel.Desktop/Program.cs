/*
 * Parses the arguments and hands the options to DesktopApp.Run, whose result becomes the exit
 * code; a bad command line or a help request returns earlier, before a data folder is created.
 */
using Quorvel.Desktop.CommandLine;
using Quorvel.Desktop.Hosting;

namespace Quorvel.Desktop;

internal static class Program
{
    /// <summary>Exit codes: 0 done, 1 the run failed (data folder, screenshot), 2 the command line was wrong.</summary>
    private static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (CommandLineException ex)
        {
            Console.Error.WriteLine($"Quorvel: {ex.Message}");
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }
        // Help wins over other valid flags, but a wrong flag beside it still ends with 2.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        return DesktopApp.Run(options, Console.Error);
    }
}
