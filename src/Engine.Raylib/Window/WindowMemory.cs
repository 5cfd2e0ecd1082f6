using Engine.Storage;

namespace Engine.Raylib.Window;

/// <summary>The window's last placement, kept in the engine's stored settings between runs.</summary>
public static class WindowMemory
{
    public const string XKey = "window_x";
    public const string YKey = "window_y";
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";
    public const string FullscreenKey = "window_fullscreen";

    /// <summary>The stored placement, or null when none is stored or its size is not a usable one.</summary>
    public static WindowPlacement? Load(KeyValueSettings settings)
    {
        if (!settings.HasKey(WidthKey) || !settings.HasKey(HeightKey))
        {
            return null;
        }
        int width = settings.GetInt(WidthKey);
        int height = settings.GetInt(HeightKey);
        if (width < WindowPlacement.MinWidth || height < WindowPlacement.MinHeight)
        {
            return null;
        }
        return new WindowPlacement(settings.GetInt(XKey), settings.GetInt(YKey), width, height, settings.GetInt(FullscreenKey) == 1);
    }

    public static void Store(KeyValueSettings settings, WindowPlacement placement)
    {
        settings.SetInt(XKey, placement.X);
        settings.SetInt(YKey, placement.Y);
        settings.SetInt(WidthKey, placement.Width);
        settings.SetInt(HeightKey, placement.Height);
        settings.SetInt(FullscreenKey, placement.Fullscreen ? 1 : 0);
    }
}
