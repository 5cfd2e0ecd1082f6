namespace Quorvel.Progression;

/// <summary>The lock state of one level.</summary>
public enum LEVEL_TYPE
{
    /// <summary>Not reachable yet.</summary>
    LOCK = 0,

    /// <summary>Completed.</summary>
    PASSED = 1,

    /// <summary>Unlocked, not completed.</summary>
    NOTPASSED = 2,
}
