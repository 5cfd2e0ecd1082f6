namespace Vell.Ads.Adapters;

/// <summary>The mediation platform that served an ad.</summary>
public enum AdPlatform
{
    Unidentified = -1,
    IronSource = 0,
    Max = 1,
    Admob = 2,
}
