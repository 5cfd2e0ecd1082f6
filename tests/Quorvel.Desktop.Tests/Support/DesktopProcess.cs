using System.Diagnostics;

namespace Quorvel.Desktop.Tests.Support;

/// <summary>Runs the built executable (copied beside the tests) as a separate process and collects what it printed.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quorvel.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Quorvel {string.Join(' ', args)} did not finish within two minutes.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>A fresh folder under the temporary folder, removed by the caller.</summary>
    public static string TempFolder() => Directory.CreateTempSubdirectory("quorvel-test-").FullName;
}
