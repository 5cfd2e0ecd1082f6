namespace QV.Network;

/// <summary>Where and how often the <see cref="NetworkMonitor"/> checks the connection; a section of the game's settings.</summary>
public sealed class NetworkMonitorSettings
{
    /// <summary>The public address requested by every check.</summary>
    public string Address { get; set; } = "https://www.example.com/";

    /// <summary>Seconds of game time between two checks.</summary>
    public float CheckInterval { get; set; } = 60f;

    /// <summary>Seconds after which a check counts as failed.</summary>
    public float TimeoutSeconds { get; set; } = 10f;
}
