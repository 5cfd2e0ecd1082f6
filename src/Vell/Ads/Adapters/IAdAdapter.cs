namespace Vell.Ads.Adapters;

/// <summary>The ads the game shows between and for things; the banner is reached on the network adapter itself.</summary>
public interface IAdAdapter
{
    IInterstitialAdapter Interstitial { get; }

    IRewardVideoAdapter RewardVideo { get; }
}
