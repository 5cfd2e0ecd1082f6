using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>Writes what has been drawn so far this frame to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Flushes pending drawing and saves the window's pixels; false (and a logged error) when it fails.</summary>
    public static bool Save(string path, ILog log)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"The screenshot folder for '{path}' could not be created: {ex.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, path))
            {
                log.Error($"The screenshot could not be written to '{path}'.");
                return false;
            }
            log.Info($"Screenshot written to '{path}'.");
            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
