using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// Digits and signs drawn as shapes in the game's own bold font (content/Fonts), so that the pictures' numbers match
/// the HUD's and come out the same on every machine.
/// </summary>
internal static class Lettering
{
    private static readonly Lazy<SKTypeface> Bold = new(() => SKTypeface.FromFile(FontFile("DejaVuSans-Bold.ttf"))
        ?? throw new FileNotFoundException("The game's bold font is missing", FontFile("DejaVuSans-Bold.ttf")));

    /// <summary>The text's outline, <paramref name="size"/> pixels high, centred on (cx, cy).</summary>
    public static SKPath Text(string text, float cx, float cy, float size)
    {
        using var font = new SKFont(Bold.Value, size);
        SKPath path = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect box = path.TightBounds;
        path.Transform(SKMatrix.CreateTranslation(cx - box.MidX, cy - box.MidY));
        return path;
    }

    private static string FontFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "Fonts", name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException("Run inside the repository: the game's fonts are under content/Fonts", name);
    }
}
