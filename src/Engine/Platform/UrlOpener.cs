using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web addresses in the user's browser through the system's opener (xdg-open, open, explorer), started
/// directly with the address as its one argument, never through a shell. Only absolute http and https addresses
/// are opened; anything else is refused and logged.
/// </summary>
public sealed class UrlOpener
{
    private readonly ILog log;
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="log">Where refusals and failures go.</param>
    /// <param name="start">Starts the opener; by default <see cref="Process.Start(ProcessStartInfo)"/>. Tests pass a recorder.</param>
    public UrlOpener(ILog log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
    }

    /// <summary>The program that opens addresses on this system.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>True when the opener was started for <paramref name="url"/>.</summary>
    public bool Open(string url)
    {
        if (!IsWebAddress(url, out Uri? uri))
        {
            log.Warning($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        var info = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        info.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            return start(info);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"Could not open '{url}' with {info.FileName}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https address without spaces or control characters.</summary>
    public static bool IsWebAddress(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
            || !Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || parsed.Host.Length == 0)
        {
            return false;
        }
        uri = parsed;
        return true;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using Process? process = Process.Start(info);
        return process != null;
    }
}
