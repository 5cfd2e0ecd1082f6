namespace ContentGen.Checks;

/// <summary>CIELAB lightness L* (0 black to 100 white) of sRGB colours under D65.</summary>
internal static class Lightness
{
    public static double Of(byte r, byte g, byte b)
    {
        double y = 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
        double f = y > 216.0 / 24389 ? Math.Cbrt(y) : (24389.0 / 27 * y + 16) / 116;
        return 116 * f - 16;
    }

    private static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
