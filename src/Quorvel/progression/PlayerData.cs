namespace Quorvel.Progression;

/// <summary>
/// The player's runtime record. Only <see cref="CurrentLevelId"/>, <see cref="SessionCount"/>, the two volumes,
/// <see cref="Vibration"/> and <see cref="TimeClaimDailyLast"/> are saved; the rest start over every session.
/// </summary>
public class PlayerData
{
    /// <summary>Kept equal to the level progression's current stage by the application context.</summary>
    public int CurrentLevelId = 1;

    /// <summary>Started sessions; increased at the end of every start-up.</summary>
    public int SessionCount;

    public float SoundVolume = 100;

    public float MusicVolume = 100;

    public bool Vibration = true;

    public long PlaySecs;

    public int TutLevel = 3;

    public bool StartAdsShown;

    /// <summary>False while the interstitial cooldown runs.</summary>
    public bool CanShowForceAd = true;

    /// <summary>The first level during which forced interstitials may show (the remote "ads_from_level"); 0 and 1 allow them from the start.</summary>
    public int AdsFromLevel;

    /// <summary>True when a forced interstitial may show in <paramref name="level"/>: no cooldown runs and the level is not before <see cref="AdsFromLevel"/>.</summary>
    public bool CanForceAdAt(int level) => CanShowForceAd && level >= AdsFromLevel;

    /// <summary>Time of the last daily reward claim as binary date text; empty before the first claim.</summary>
    public string TimeClaimDailyLast = "";

    public bool OnShowUpdateVersion = true;

    public bool OnShowDailyReward = true;

    public bool OnShowDailyRewardCheck;

    /// <summary>True while the level-complete screen is up.</summary>
    public bool OnLevelCompleted;

    /// <summary>True while the settings popup is open.</summary>
    public bool OnShowPopupSetting;

    /// <summary>The application's version, set at start-up.</summary>
    public Version? CurrentVersion;

    /// <summary>The next level start is a reload.</summary>
    public bool ReloadLevelHandler;

    /// <summary>The touch areas registered in the current level, in the order they were executed; emptied when a level is left.</summary>
    public List<Quorvel.Models.Runtime.BoundsCheck> ListBonudsTouch = new();

    public int ShowUpdateLevel => 10;

    /// <summary>True only in the session in which <see cref="SessionCount"/> became 1.</summary>
    public bool FirstSession => SessionCount == 1;
}
