/*
 * Checks how a 9:16 area is fitted into a window, and how points convert between window pixels,
 * whose y runs down, and game pixels, whose y runs up.
 */
using System.Numerics;
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920x1080 the width is 1080 * 9 / 16 = 607.5, expected as 608, with (1920 - 608) / 2 =
    /// 656 to its left. An empty window still expects a 1x1 area.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 960, 270, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_nine_by_sixteen_area_is_as_large_as_fits_and_centred(int windowW, int windowH, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));

    [Fact]
    public void Window_pixels_become_game_pixels_from_the_area_bottom_left_with_y_up()
    {
        Letterbox box = Letterbox.Fit(1080, 960);
        Assert.Equal(new Vector2(0, 960), box.WindowToGame(new Vector2(270, 0)));
        Assert.Equal(new Vector2(540, 0), box.WindowToGame(new Vector2(810, 960)));
        Assert.Equal(new Vector2(100, 700), box.WindowToGame(box.GameToWindow(new Vector2(100, 700))));
        Assert.True(box.Contains(new Vector2(270, 480)));
        Assert.False(box.Contains(new Vector2(269, 480)));
    }
}
