using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// The keys pressed since the last frame. A key pressed and released between two frames (a quick tap on a slow frame)
/// never shows as held, so raylib's <c>IsKeyPressed</c> misses it; raylib's queue of pressed keys keeps it.
/// </summary>
internal sealed class TappedKeys
{
    private readonly HashSet<KeyboardKey> pressed = new();

    /// <summary>Takes this frame's presses out of raylib's queue; call once a frame, after the window's events are read.</summary>
    public void Read()
    {
        pressed.Clear();
        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)key);
        }
    }

    public bool WasPressed(KeyboardKey key) => pressed.Contains(key) || RL.IsKeyPressed(key);
}
