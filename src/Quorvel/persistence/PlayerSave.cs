namespace Quorvel.Persistence;

/// <summary>Everything version 0 keeps of the player; the member names are the file's.</summary>
public class PlayerSave
{
    public float SoundVolume = 100;

    public float MusicVolume = 100;

    public bool Vibration = true;

    public int CurrentStageId = 1;

    public int SessionCount;

    public CurrencySave[] CurrencySaves = [];

    public LevelSave[] LevelSaves = [];

    /// <summary>Never written; always false.</summary>
    public bool HintCount;

    public string? TimeClaimDailyLast;

    public DailySave[] DailySaves = [];
}
