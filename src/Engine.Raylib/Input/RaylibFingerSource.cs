using Engine.Input;
using Engine.Raylib.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>The window's mouse, touch points and wheel as fingers, mapped through the current letterbox.</summary>
public sealed class RaylibFingerSource : IFingerSource
{
    /// <summary>Held with the mouse button, adds a mirrored second finger (a pinch).</summary>
    public const KeyboardKey PinchKey = KeyboardKey.LeftControl;

    private readonly PointerState state = new();
    private readonly DesktopFingerMapper mapper = new();
    private readonly Func<Letterbox> letterbox;

    public RaylibFingerSource(Func<Letterbox> letterbox) => this.letterbox = letterbox;

    public void Read(List<FingerSample> onScreen)
    {
        state.MouseDown = RL.IsMouseButtonDown(MouseButton.Left);
        state.Mouse = RL.GetMousePosition();
        state.PinchHeld = RL.IsKeyDown(PinchKey) || RL.IsKeyDown(KeyboardKey.RightControl);
        state.Touches.Clear();
        int touches = RL.GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            state.Touches.Add((RL.GetTouchPointId(i), RL.GetTouchPosition(i)));
        }
        mapper.Map(state, letterbox(), onScreen);
    }

    public float ReadWheel() => RL.GetMouseWheelMove();
}
