using System.Diagnostics;

namespace Quorvel.Desktop.Tests.Support;

/// <summary>Runs the built executable (copied beside the tests) as a separate process and collects what it printed.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(params string[] args)
    {
        using Process process = Start(args);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Quorvel {string.Join(' ', args)} did not finish within two minutes.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the executable with its output and error redirected; the caller reads them and ends it.</summary>
    public static Process Start(params string[] args) => StartIn(AppContext.BaseDirectory, args);

    /// <summary>As <see cref="Start"/>, with <paramref name="workingDirectory"/> as the process's current folder.</summary>
    public static Process StartIn(string workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quorvel.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start)!;
    }

    /// <summary>A fresh folder under the temporary folder, removed by the caller.</summary>
    public static string TempFolder() => Directory.CreateTempSubdirectory("quorvel-test-").FullName;
}
