using System.ComponentModel.DataAnnotations;

namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>How the stand-in remote-configuration service behaves (the "remoteConfig" section of the game's settings).</summary>
public sealed record RemoteConfigServiceOptions
{
    /// <summary>The JSON object of values "on the server", in the data folder; without the file the server holds the shipped values.</summary>
    public string ValuesFile { get; init; } = "remote_config.json";

    /// <summary>Real seconds a fetch takes.</summary>
    [Range(0, 60)]
    public float LatencySeconds { get; init; } = 0.5f;

    public SimulatedFetchFailure Failure { get; init; } = SimulatedFetchFailure.None;

    /// <summary>Fetches allowed in any hour; more are throttled until the oldest of them is an hour old.</summary>
    [Range(0, 1000000)]
    public int MaxFetchesPerHour { get; init; } = 5;

    /// <summary>How long a forced throttle (<see cref="SimulatedFetchFailure.Throttled"/>) lasts.</summary>
    [Range(0, 31536000)]
    public float ThrottleSeconds { get; init; } = 3600f;
}
