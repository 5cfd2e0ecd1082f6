namespace QV.SceneManagement.Transitions;

/// <summary>Which of the screen wipe's transitions plays.</summary>
public enum WipeMode
{
    /// <summary>The wipe comes in and covers the screen.</summary>
    In = 0,

    /// <summary>The wipe starts covering the screen and goes out.</summary>
    Out = 1,
}
