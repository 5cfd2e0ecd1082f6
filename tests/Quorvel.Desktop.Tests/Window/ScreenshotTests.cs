/*
 * Starts the desktop program as a separate process and judges it by its exit code and the PNG it
 * leaves behind. One test stops the run at a game time and checks the picture's size; the other
 * stops after 30 frames and checks colours at chosen points. Those points and colours come from
 * RenderCheckLayout, World and Canvas turn them into pixels, and IsColor compares them.
 */
using System.Numerics;
using Engine.Rendering;
using Quorvel.Desktop.RenderCheck;
using Quorvel.Desktop.Tests.Support;
using static Quorvel.Desktop.RenderCheck.RenderCheckLayout;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>
/// Runs the executable in a real window for 30 frames and reads its screenshot of the render-check scene (the hidden
/// "--render-check" flag shows it instead of the game). Positions are
/// worked out here from the window's size: the world camera shows 22 units of height centred on the origin, and the
/// 1080 x 1920 canvas is scaled to fit.
/// </summary>
public sealed class ScreenshotTests : IDisposable
{
    /// <summary>
    /// Allowed difference per channel in steps of 0 to 255: an expected 0.5 is 127.5, so 124 to 131
    /// pass.
    /// </summary>
    private const int Tolerance = 4;

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_screenshot_at_a_game_time_ends_the_run_there_with_the_picture()
    {
        string shot = Path.Combine(folder, "at.png");
        DesktopProcess.Result run = DesktopProcess.Run("--render-check", "--screenshot", shot, "--screenshot-at", "0.5", "--data-dir", Path.Combine(folder, "data"));

        // Checked before the picture is read, so a failed run reports its own error output rather
        // than a missing file.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        Assert.Equal((540, 960), (PngImage.Read(shot).Width, PngImage.Read(shot).Height));
    }

    [DisplayFact]
    public void The_render_check_screenshot_shows_every_kind_of_drawing()
    {
        string shot = Path.Combine(folder, "shot.png");
        DesktopProcess.Result run = DesktopProcess.Run("--render-check", "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        PngImage image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // Failures are gathered and asserted together at the end, so one run names every drawing
        // that is wrong.
        var failures = new List<string>();
        void Expect(string what, bool holds)
        {
            if (!holds)
            {
                failures.Add(what);
            }
        }

        Expect("background where nothing is drawn", IsColor(image, World(image, EmptyPoint), Background));
        Expect("the sprite's colour at its centre", IsColor(image, World(image, SpriteCenter), SpriteColor));
        // Half a checker square above the centre line, clear of the checker's own colour edges.
        const float row = 0.42f;
        // Half the mask circle's width at this height, by Pythagoras: a radius of 2 would give
        // about 1.96.
        float edge = MathF.Sqrt(MaskRadius * MaskRadius - row * row);
        // The two probes stand about six pixels inside and five outside the edge, clear of its
        // blended pixels.
        Vector2 justInside = MaskedCenter + new Vector2(edge - 0.15f, row);
        Vector2 justOutside = MaskedCenter + new Vector2(edge + 0.12f, row);
        Expect("the masked checker just inside the mask's edge", IsChecker(image, World(image, justInside)));
        Expect("background just outside the mask's edge, inside the checker's square", IsColor(image, World(image, justOutside), Background));
        Expect("the hole an outside mask cuts", IsColor(image, World(image, HoledCenter), Background));
        Expect("the checker around the hole", IsChecker(image, World(image, HoledCenter + new Vector2(HoleRadius + 0.3f, row))));
        Expect("the title's letters in its box", TextPixels(image) > 300);
        Expect("the render texture's picture in the raw image", IsColor(image, Canvas(image, RawImageCenter), OffscreenDisc));
        // Canvas y grows upwards, so subtracting gives the lower left corner, moved 15 canvas
        // units inwards on both axes.
        Vector2 corner = RawImageCenter - new Vector2(RawImageSide / 2 - 15);
        Expect("the render texture's background in the raw image's corner", IsColor(image, Canvas(image, corner), OffscreenBackground));
        Assert.True(failures.Count == 0, "Not as expected: " + string.Join("; ", failures));
    }

    private static (int X, int Y) World(PngImage image, Vector2 world)
    {
        // At 960 pixels for 22 units this is about 43.6 pixels a unit. World y grows upwards and
        // image rows downwards, hence the minus below; the origin lands on (270, 480).
        float perUnit = image.Height / (2 * OrthographicSize);
        return ((int)(image.Width / 2f + world.X * perUnit), (int)(image.Height / 2f - world.Y * perUnit));
    }

    private static (int X, int Y) Canvas(PngImage image, Vector2 canvas)
    {
        // A 540 x 960 image gives 0.5 on both axes, so canvas (540, 960) lands on (270, 480). No
        // margin is added, so the image must have the canvas's proportions.
        float scale = Math.Min(image.Width / 1080f, image.Height / 1920f);
        return ((int)(canvas.X * scale), (int)(image.Height - canvas.Y * scale));
    }

    /// <summary>
    /// Either colour passes, so a probe need not know which square it falls in.
    /// </summary>
    private static bool IsChecker(PngImage image, (int X, int Y) at) => IsColor(image, at, CheckerTeal) || IsColor(image, at, CheckerYellow);

    private static bool IsColor(PngImage image, (int X, int Y) at, Color expected)
    {
        var (r, g, b) = image[at.X, at.Y];
        return Near(r, expected.R) && Near(g, expected.G) && Near(b, expected.B);
    }

    private static bool Near(byte actual, float expected) => Math.Abs(actual - expected * 255f) <= Tolerance;

    /// <summary>Pixels of the title's box that are far from the background and close to the text's white.</summary>
    private static int TextPixels(PngImage image)
    {
        // World turns y over, so the higher world corner gives the smaller row; right and bottom
        // are left out of the count.
        var (left, top) = World(image, TitleCenter + new Vector2(-4.5f, TitleLineHeight));
        var (right, bottom) = World(image, TitleCenter + new Vector2(4.5f, -TitleLineHeight));
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                var (r, g, b) = image[x, y];
                count += r > 200 && g > 200 && b > 200 ? 1 : 0;
            }
        }
        return count;
    }
}
