using System.Text.Json.Serialization;

namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>A failure the stand-in service is told to produce on every fetch.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<SimulatedFetchFailure>))]
public enum SimulatedFetchFailure
{
    None,
    /// <summary>The server cannot be reached.</summary>
    Error,
    /// <summary>The service refuses the fetch for <see cref="RemoteConfigServiceOptions.ThrottleSeconds"/>.</summary>
    Throttled,
}
