using Engine.Input;
using Engine.Raylib.Window;

namespace Engine.Raylib.Input;

/// <summary>
/// Turns a frame of <see cref="PointerState"/> into fingers in game pixels. The mouse is finger 0 while its button is
/// held, but only for presses that began inside the game area (a click on a bar touches nothing). With the pinch key
/// held, finger 1 mirrors finger 0 about the area's centre, so that dragging the mouse pinches or spreads two fingers.
/// </summary>
public sealed class DesktopFingerMapper
{
    public const int MouseFinger = 0;

    public const int MirroredFinger = 1;

    private bool wasDown;
    private bool pressedInside;

    public void Map(PointerState state, Letterbox box, List<FingerSample> onScreen)
    {
        bool pressStarts = state.MouseDown && !wasDown;
        wasDown = state.MouseDown;
        if (state.Touches.Count > 0)
        {
            pressedInside = false;
            foreach (var (id, position) in state.Touches)
            {
                onScreen.Add(new FingerSample(id, box.WindowToGame(position)));
            }
            return;
        }
        if (pressStarts)
        {
            pressedInside = box.Contains(state.Mouse);
        }
        if (!state.MouseDown || !pressedInside)
        {
            return;
        }
        var finger = box.WindowToGame(state.Mouse);
        onScreen.Add(new FingerSample(MouseFinger, finger));
        if (state.PinchHeld)
        {
            onScreen.Add(new FingerSample(MirroredFinger, box.GameSize - finger));
        }
    }
}
