namespace Engine.Input;

/// <summary>Where fingers come from: the mouse, a touch screen, a script in a test.</summary>
public interface IFingerSource
{
    /// <summary>Adds every finger that is on the screen now.</summary>
    void Read(List<FingerSample> onScreen);

    /// <summary>The wheel movement since the last frame (positive away from the user).</summary>
    float ReadWheel();
}
