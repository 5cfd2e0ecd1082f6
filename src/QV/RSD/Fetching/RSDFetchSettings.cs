using Engine.Diagnostics;
using Engine.Platform;

namespace RSD;

/// <summary>What a fetch from the spreadsheet service goes through: the engine's HTTP client, the log and the time it may take.</summary>
public sealed record RSDFetchSettings(IHttpClient Http, ILog Log)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    /// <summary>How long an asynchronous fetch waits for its answer; a minute unless a setting says otherwise.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;
}
