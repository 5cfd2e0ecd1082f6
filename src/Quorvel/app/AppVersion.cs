using System.Reflection;

namespace Quorvel.App;

/// <summary>The application's version string and the version value read from it.</summary>
public static class AppVersion
{
    /// <summary>The informational version of <paramref name="assembly"/> (its plain version when it has none).</summary>
    public static string Of(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString()
        ?? "0.0.0";

    /// <summary>
    /// The numeric part of <paramref name="text"/>: what comes before a pre-release ("-beta") or build ("+abc123")
    /// suffix, as the build tools append them; null when that is no version.
    /// </summary>
    public static Version? Parse(string text)
    {
        int end = text.IndexOfAny(['-', '+']);
        return Version.TryParse(end < 0 ? text : text[..end], out Version? version) ? version : null;
    }
}
