using System.Numerics;

namespace Engine.Input;

/// <summary>A finger on the screen, from the frame it touched down to the frame it lifted. Positions are screen pixels, origin bottom left.</summary>
public sealed class Finger
{
    internal Finger(int index, Vector2 position, bool startedOverUI)
    {
        Index = index;
        StartScreenPosition = position;
        ScreenPosition = position;
        LastScreenPosition = position;
        StartedOverUI = startedOverUI;
        IsDown = true;
    }

    /// <summary>The source's id of the finger (0 for the mouse).</summary>
    public int Index { get; }

    /// <summary>Where the finger touched down.</summary>
    public Vector2 StartScreenPosition { get; }

    /// <summary>Where the finger is this frame (for a lifted finger: where it was last seen).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>The position in the previous frame.</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    /// <summary>The movement since the previous frame; zero in the frame it touched down.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Seconds (unscaled) since the finger touched down.</summary>
    public float Age { get; internal set; }

    /// <summary>True in the frame the finger touched down.</summary>
    public bool IsDown { get; internal set; }

    /// <summary>True from the frame the finger lifted, or from the moment <see cref="Fingers.Clear"/> dropped it; a finger that is up never comes back.</summary>
    public bool IsUp { get; internal set; }

    /// <summary>True when the finger touched down over an interactable UI element.</summary>
    public bool StartedOverUI { get; }

    public override string ToString() => $"Finger {Index} at {ScreenPosition}";
}
