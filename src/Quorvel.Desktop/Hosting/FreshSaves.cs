namespace Quorvel.Desktop.Hosting;

/// <summary>
/// The save folder of a "--fresh" run: a temporary folder that starts empty and is removed when the run ends, so the
/// run neither reads nor touches the player's own saves.
/// </summary>
internal sealed class FreshSaves : IDisposable
{
    private FreshSaves(string? directory) => Directory = directory;

    /// <summary>The folder that takes the place of the data folder for saves; null when the saves stay in the data folder.</summary>
    public string? Directory { get; }

    public static FreshSaves For(bool fresh) =>
        new(fresh ? System.IO.Directory.CreateTempSubdirectory("quorvel-fresh-").FullName : null);

    public void Dispose()
    {
        if (Directory != null && System.IO.Directory.Exists(Directory))
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
    }
}
