namespace Quorvel.UI.Screens;

/// <summary>The places in the game that ask for an ad, as the ad chains and analytics name them.</summary>
public static class AdPlacementId
{
    public const string SkipLevel = "SkipLevel";
    public const string SeconChance = "SeconChance";
    public const string ForceLevelComplete = "ForceLevelComplete";
    public const string Hint = "Hint";
}
