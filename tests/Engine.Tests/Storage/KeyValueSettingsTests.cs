/*
 * Checks that settings persist with their types, survive a damaged file and are written only when
 * needed. A restart is imitated by building a second host on the same data folder, so what it
 * reads must have come from disk. Values get there through Save or through the host's Quit.
 */
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Resources;

namespace Engine.Tests.Storage;

public class KeyValueSettingsTests
{
    /// <summary>
    /// Each call makes a fresh host and log over the given folder; the caller owns the folder and
    /// must keep it until the last host is done.
    /// </summary>
    private static HeadlessHost Host(ContentFolder data, out MemoryLogSink log)
    {
        log = new MemoryLogSink();
        return new HeadlessHost(new GameHostOptions { Log = new Log(log), DataDirectory = data.Root });
    }

    [Fact]
    public void ValuesSurviveIntoTheNextHostWithTheirTypes()
    {
        using var data = new ContentFolder();
        var first = Host(data, out _);
        first.Settings.SetInt("isAppRated", 1);
        first.Settings.SetFloat("ads_interval", 2f);
        first.Settings.SetString("current_version", "1.0.3 \"beta\" ü");
        first.Settings.SetInt("gone", 5);
        first.Settings.DeleteKey("gone");
        // No Save comes before this, so quitting is what has to write the values.
        first.Quit();

        var second = Host(data, out var log);
        KeyValueSettings settings = second.Settings;

        Assert.Equal(1, settings.GetInt("isAppRated"));
        Assert.Equal(2f, settings.GetFloat("ads_interval"));
        Assert.Equal("1.0.3 \"beta\" ü", settings.GetString("current_version"));
        Assert.False(settings.HasKey("gone"));
        // A float written as 2 stays a float: asking for an int gets the default.
        Assert.Equal(-1, settings.GetInt("ads_interval", -1));
        // The type check works the other way too: an int is not turned into text.
        Assert.Equal("none", settings.GetString("isAppRated", "none"));
        Assert.Empty(log.Entries);
        // A leftover .tmp file would mean that the save did not finish cleanly.
        Assert.False(File.Exists(settings.FilePath + ".tmp"));
    }

    /// <summary>
    /// The cases are a cut-off object, a wrong root type, text where an int belongs, an entry
    /// without a typed value, and NUL characters.
    /// </summary>
    [Theory]
    [InlineData("{ \"isAppRated\": { \"int\": 1 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"isAppRated\": { \"int\": \"one\" } }")]
    [InlineData("{ \"isAppRated\": { } }")]
    [InlineData("\0\0\0\0")]
    public void CorruptFileIsKeptAsideAndTheSettingsStartEmpty(string broken)
    {
        using var data = new ContentFolder();
        string file = data.Write(KeyValueSettings.DefaultFileName, broken);
        var host = Host(data, out var log);

        Assert.False(host.Settings.HasKey("isAppRated"));
        string error = Assert.Single(log.Errors);
        Assert.Contains(file, error);
        // The wildcard covers a suffix that the test does not know in advance. The error must name
        // both files, and the set-aside one must keep the broken text unchanged.
        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, KeyValueSettings.DefaultFileName + ".corrupt-*"));
        Assert.Contains(aside, error);
        Assert.Equal(broken, File.ReadAllText(aside));

        // A rejected file must not block later saves, so a new value has to reach the next host.
        host.Settings.SetInt("isAppRated", 1);
        host.Settings.Save();
        Assert.Equal(1, Host(data, out _).Settings.GetInt("isAppRated"));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        using var data = new ContentFolder();
        var host = Host(data, out _);
        host.Settings.Save();
        // Nothing was set, so saving must not even create the file.
        Assert.False(File.Exists(host.Settings.FilePath));

        host.Settings.SetString("k", "v");
        Assert.True(host.Settings.HasUnsavedChanges);
        host.Settings.Save();
        Assert.False(host.Settings.HasUnsavedChanges);
        Assert.True(File.Exists(host.Settings.FilePath));

        // Removing values counts as a change as well; otherwise the old file would stay and "k"
        // would return in the next host.
        host.Settings.DeleteAll();
        host.Settings.Save();
        Assert.False(Host(data, out _).Settings.HasKey("k"));
    }
}
