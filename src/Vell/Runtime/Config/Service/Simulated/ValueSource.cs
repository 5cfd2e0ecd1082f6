namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>Where a value read from the service came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor given as a default: the empty value.</summary>
    StaticValue = 0,
    RemoteValue = 1,
    DefaultValue = 2,
}
