namespace Vell.Ads.Network.Simulated;

/// <summary>What an ad request asks for; the game sends requests without targeting.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
