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

    private bool mousePressed;

    public void Map(PointerState state, Letterbox box, List<FingerSample> onScreen)
    {
        if (state.Touches.Count > 0)
        {
            mousePressed = false;
            foreach (var (id, position) in state.Touches)
            {
                onScreen.Add(new FingerSample(id, box.WindowToGame(position)));
            }
            return;
        }
        if (!state.MouseDown)
        {
            mousePressed = false;
            return;
        }
        if (!mousePressed && !box.Contains(state.Mouse))
        {
            return;
        }
        mousePressed = true;
        var finger = box.WindowToGame(state.Mouse);
        onScreen.Add(new FingerSample(MouseFinger, finger));
        if (state.PinchHeld)
        {
            onScreen.Add(new FingerSample(MirroredFinger, box.GameSize - finger));
        }
    }
}
