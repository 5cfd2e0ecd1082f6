using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// The F12 screenshots of raylib itself, kept in the data folder's "screenshots" folder. raylib writes them as
/// "screenshot000.png", counting from 0 in every run, into the folder that was current when the window opened; the
/// window is therefore opened with that folder current, and on the frame after each press the new file is given the
/// time it was taken as its name, so that no run overwrites the pictures of another.
/// </summary>
internal sealed partial class KeyScreenshots
{
    public const string FolderName = "screenshots";

    private readonly string folder;
    private readonly ILog log;

    public KeyScreenshots(string dataDirectory, ILog log)
    {
        folder = Path.GetFullPath(Path.Combine(dataDirectory, FolderName));
        this.log = log;
    }

    /// <summary>Runs <paramref name="initWindow"/> with the screenshots folder current; the current folder is restored after.</summary>
    public void OpenWindow(Action initWindow)
    {
        string previous = Environment.CurrentDirectory;
        try
        {
            Directory.CreateDirectory(folder);
            Environment.CurrentDirectory = folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The screenshots folder '{folder}' could not be made ({ex.Message}); F12 writes into '{previous}'.");
        }
        try
        {
            initWindow();
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    /// <summary>Names what F12 wrote in the last frame after the time; call once a frame, before the frame's drawing ends.</summary>
    public void NameNewShots()
    {
        if (!RL.IsKeyPressed(KeyboardKey.F12) || !Directory.Exists(folder))
        {
            return;
        }
        foreach (string shot in Directory.EnumerateFiles(folder, "screenshot*.png").Where(f => RaylibName().IsMatch(Path.GetFileName(f))).ToArray())
        {
            string named = Unique(Path.Combine(folder, "screenshot-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)));
            try
            {
                File.Move(shot, named);
                log.Info($"Screenshot written to '{named}'.");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The screenshot '{shot}' could not be renamed: {ex.Message}");
            }
        }
    }

    private static string Unique(string stem)
    {
        string path = stem + ".png";
        for (int n = 2; File.Exists(path); n++)
        {
            path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        }
        return path;
    }

    [GeneratedRegex("^screenshot[0-9]{3,}\\.png$")]
    private static partial Regex RaylibName();
}
