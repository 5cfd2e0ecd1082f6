/*
 * Checks that a pass phrase made because none was set is stored in the settings folder, so that
 * later loads read the same one; each test works in its own temporary folder, which Dispose
 * deletes.
 */
using Engine.Diagnostics;
using Quorvel.Config;
using Quorvel.Persistence;

namespace Quorvel.Tests.Persistence;

public sealed class SaveSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-settings").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"save\": { \"PassPhrase\": \"\" } }")]
    public void PassPhraseMadeInOneRunIsTheOneTheNextRunReads(string? fileText)
    {
        // A null case leaves the folder without a settings file, while the other case has a file
        // whose phrase is empty.
        if (fileText != null)
        {
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), fileText);
        }
        var log = new Log();

        // This call has to come first, since it makes the phrase that the two fresh loads below
        // must find.
        string used = SaveSettingsVer0.From(GameSettings.Load(folder, log), log).PassPhrase;
        string phrase = GameSettings.Load(folder, log).Section<SaveSection>(SaveSection.Name).PassPhrase;
        string again = GameSettings.Load(folder, log).Section<SaveSection>(SaveSection.Name).PassPhrase;

        Assert.Equal(32, phrase.Length);
        Assert.Equal(used, phrase);
        Assert.Equal(phrase, again);
    }
}
