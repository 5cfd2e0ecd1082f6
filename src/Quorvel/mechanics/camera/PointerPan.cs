using System.Numerics;
using Engine.Cameras;
using Engine.Input;

namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// Pans a camera with the primary pointer, keeping the world point first touched under it: the finger that went
/// down while no other was on the screen, for as long as it stays down.
/// </summary>
internal sealed class PointerPan
{
    private Finger? pointer;

    /// <summary>Where the pointer went down, in the camera's world coordinates.</summary>
    public Vector3 DragOrigin { get; private set; }

    /// <summary>
    /// Follows the pointer for this frame and returns where the camera should stand (before any clamping), or null
    /// while no primary pointer is held or in the frame it went down.
    /// </summary>
    public Vector3? Step(Fingers fingers, Camera camera)
    {
        if (pointer is { IsUp: true })
        {
            pointer = null;
        }
        if (pointer == null)
        {
            if (fingers.Active.Count != 1 || !fingers.Active[0].IsDown)
            {
                return null;
            }
            pointer = fingers.Active[0];
            DragOrigin = camera.ScreenToWorldPoint(pointer.ScreenPosition);
        }
        Vector3 under = camera.ScreenToWorldPoint(pointer.ScreenPosition);
        return DragOrigin - under + camera.Transform.Position;
    }
}
