namespace Quorvel.UI.Screens;

/// <summary>The tabs of the home screen's level grid.</summary>
public enum SelectType
{
    AllLevels = 0,
    LevelsDone = 1,
}
