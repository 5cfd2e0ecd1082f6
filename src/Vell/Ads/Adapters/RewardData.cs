namespace Vell.Ads.Adapters;

/// <summary>What a rewarded video is watched for and where it was asked for; handed back unchanged when the reward is earned.</summary>
public readonly record struct RewardData(string RewardId, AdPlacement AdPlacement);
