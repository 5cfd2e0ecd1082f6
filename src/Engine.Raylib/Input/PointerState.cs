using System.Numerics;

namespace Engine.Raylib.Input;

/// <summary>What the desktop's pointing devices report in one frame, in window pixels (origin top left).</summary>
public sealed class PointerState
{
    public bool MouseDown { get; set; }

    public Vector2 Mouse { get; set; }

    /// <summary>True while the key that adds a mirrored second finger is held.</summary>
    public bool PinchHeld { get; set; }

    /// <summary>Touch points by their device id; when there are any, they are the fingers and the mouse is ignored.</summary>
    public List<(int Id, Vector2 Position)> Touches { get; } = new();
}
