namespace Vell.Ads.Network.Simulated;

/// <summary>The reward the network grants for a watched video.</summary>
public sealed record Reward(string Type, double Amount);
