/*
 * Checks how pointer positions in window pixels become fingers in game pixels, whose origin is the
 * lower left corner of the game area. Each test changes the shared pointer state and calls Map;
 * the mapper remembers a press between calls, so their order matters.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Input;
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Input;

/// <summary>A window of 1080 x 960 pixels: the game area is 540 x 960 with bars of 270 pixels left and right.</summary>
public sealed class DesktopFingerMapperTests
{
    private static readonly Letterbox Box = Letterbox.Fit(1080, 960);

    private readonly DesktopFingerMapper mapper = new();
    private readonly PointerState state = new();

    [Fact]
    public void The_held_mouse_is_finger_zero_in_game_pixels()
    {
        state.MouseDown = true;
        // x loses the left bar, 370 - 270 = 100, and y is turned over, 960 - 160 = 800.
        state.Mouse = new Vector2(370, 160);
        Assert.Equal([new FingerSample(0, new Vector2(100, 800))], Map());
        state.MouseDown = false;
        Assert.Empty(Map());
    }

    [Fact]
    public void A_press_on_a_bar_touches_nothing_but_a_drag_out_of_the_area_keeps_its_finger()
    {
        state.MouseDown = true;
        state.Mouse = new Vector2(100, 480);
        Assert.Empty(Map());
        state.Mouse = new Vector2(400, 480);
        Assert.Empty(Map());
        state.MouseDown = false;
        // The mapper has to see the button up, or the next press would count as the rejected one
        // going on.
        Map();

        state.MouseDown = true;
        Assert.Single(Map());
        state.Mouse = new Vector2(1000, 480);
        // 1000 - 270 = 730 lies past the 540 pixel width: a dragged finger is not clamped.
        Assert.Equal([new FingerSample(0, new Vector2(730, 480))], Map());
    }

    [Fact]
    public void The_pinch_key_adds_a_second_finger_mirrored_about_the_centre()
    {
        state.MouseDown = true;
        state.PinchHeld = true;
        state.Mouse = new Vector2(370, 160);
        // Mirrored in the 540 x 960 area: 540 - 100 = 440 and 960 - 800 = 160.
        Assert.Equal([new FingerSample(0, new Vector2(100, 800)), new FingerSample(1, new Vector2(440, 160))], Map());
    }

    [Fact]
    public void Touch_points_replace_the_mouse()
    {
        state.MouseDown = true;
        state.Mouse = new Vector2(370, 160);
        state.Touches.Add((4, new Vector2(270, 960)));
        state.Touches.Add((7, new Vector2(810, 0)));
        Assert.Equal([new FingerSample(4, new Vector2(0, 0)), new FingerSample(7, new Vector2(540, 960))], Map());
    }

    private List<FingerSample> Map()
    {
        var onScreen = new List<FingerSample>();
        mapper.Map(state, Box, onScreen);
        return onScreen;
    }
}
