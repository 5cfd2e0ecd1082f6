namespace Engine.Cameras;

/// <summary>What a camera does to its target before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill the viewport with the background colour.</summary>
    SolidColor,

    /// <summary>Keep the colours drawn by cameras before it; only what it draws itself goes on top.</summary>
    Depth,

    /// <summary>Clear nothing: the previous contents of the target stay, even from earlier frames.</summary>
    Nothing,
}
