namespace Vell.Ads.Network.Simulated;

/// <summary>The screen edge a banner is placed on.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
