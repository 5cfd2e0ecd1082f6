namespace QV.SceneManagement.Transitions;

/// <summary>Which way a fade goes.</summary>
public enum FadeMode
{
    /// <summary>From transparent to opaque: the image covers the screen.</summary>
    FadeIn = 0,

    /// <summary>From opaque to transparent: the image uncovers the screen.</summary>
    FadeOut = 1,
}
