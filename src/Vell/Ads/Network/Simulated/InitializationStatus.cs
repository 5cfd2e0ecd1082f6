namespace Vell.Ads.Network.Simulated;

/// <summary>What the network reports when it has started.</summary>
public sealed record InitializationStatus(bool IsReady, string Description);
