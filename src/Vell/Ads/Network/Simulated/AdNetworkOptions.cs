using System.ComponentModel.DataAnnotations;

namespace Vell.Ads.Network.Simulated;

/// <summary>How the stand-in ad network behaves.</summary>
public sealed record AdNetworkOptions
{
    /// <summary>Real seconds from <see cref="AdNetwork.Initialize"/> to its completion.</summary>
    [Range(0, 60)]
    public float StartLatencySeconds { get; init; } = 0.5f;

    /// <summary>Real seconds an ad request takes.</summary>
    [Range(0, 60)]
    public float LoadLatencySeconds { get; init; } = 1f;

    /// <summary>The share of requests that get an ad, from 0 (none) to 1 (all).</summary>
    [Range(0, 1)]
    public double FillRate { get; init; } = 1d;

    /// <summary>The error code of an unfilled request (see <see cref="SdkErrorCodes"/>; 2 simulates no internet).</summary>
    public int ErrorCode { get; init; } = SdkErrorCodes.NoFill;

    /// <summary>Seconds a rewarded video plays before its reward is earned.</summary>
    [Range(0, 600)]
    public float VideoSeconds { get; init; } = 15f;

    /// <summary>Seconds an interstitial counts down before it can be closed.</summary>
    [Range(0, 600)]
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Full-screen ads close themselves once they can (runs without a player: headless, autoplay).</summary>
    public bool AutoClose { get; init; }

    /// <summary>Seed of the fill decisions, so that a run with a fill rate below 1 can be repeated.</summary>
    public int Seed { get; init; } = 1;
}
