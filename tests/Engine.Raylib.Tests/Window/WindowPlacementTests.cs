using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1366, 768, 387, 688)]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(2560, 1440, 729, 1296)]
    [InlineData(3840, 2160, 1080, 1920)]
    [InlineData(1080, 1920, 972, 1728)]
    [InlineData(800, 600, 297, 528)]
    [InlineData(100, 100, 90, 160)]
    public void The_window_is_the_largest_nine_by_sixteen_that_fits_the_monitor_less_its_margin(int monitorW, int monitorH, int w, int h)
    {
        (int width, int height) = WindowPlacement.FitMonitor(new MonitorArea(0, 0, monitorW, monitorH));
        Assert.Equal((w, h), (width, height));
        Assert.Equal(width * 16, height * 9);
    }

    [Fact]
    public void Without_a_saved_window_it_opens_fitted_and_centred_on_its_monitor()
    {
        var monitors = new[] { new MonitorArea(0, 0, 1920, 1080), new MonitorArea(1920, 0, 1366, 768) };
        Assert.Equal(new WindowPlacement(1920 + 489, 40, 387, 688), WindowPlacement.Choose(monitors, 1, null));
    }

    public static TheoryData<WindowPlacement, WindowPlacement> SavedWindows => new()
    {
        // On the second monitor: kept as it was, fullscreen too.
        { new WindowPlacement(2000, 50, 400, 700, true), new WindowPlacement(2000, 50, 400, 700, true) },
        // Hanging partly off the first monitor but still grabbable: kept.
        { new WindowPlacement(-300, 100, 540, 960), new WindowPlacement(-300, 100, 540, 960) },
        // Off every monitor (a monitor that is gone): its place is ignored, its size kept, centred on the current one.
        { new WindowPlacement(5000, 3000, 540, 960), new WindowPlacement(690, 60, 540, 960) },
        // Only a sliver on the first monitor: too little to grab, so ignored too.
        { new WindowPlacement(-500, 0, 520, 900), new WindowPlacement(700, 90, 520, 900) },
        // Larger than the monitor it sits on: cut to it.
        { new WindowPlacement(0, 0, 1080, 1920), new WindowPlacement(0, 0, 1080, 1080) },
    };

    [Theory]
    [MemberData(nameof(SavedWindows))]
    public void A_saved_window_is_restored_only_where_a_monitor_shows_it(WindowPlacement saved, WindowPlacement expected)
    {
        var monitors = new[] { new MonitorArea(0, 0, 1920, 1080), new MonitorArea(1920, 0, 1366, 768) };
        Assert.Equal(expected, WindowPlacement.Choose(monitors, 0, saved));
    }
}
