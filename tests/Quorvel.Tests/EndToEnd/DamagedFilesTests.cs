/*
 * Plays and saves a game, damages one file, then starts the game twice more to show that progress
 * survives. The table All holds the cases, and the single theory looks one up by name, applies its
 * damage to the folder under root and checks the log of the damaged run. The order is fixed: the
 * first run creates the save and key files that several damages copy, cut or delete, and the last
 * run must find saves that the damaged run left readable. The helpers at the end build the content
 * folders, so that the shipped content itself is not written to.
 */
using Engine.Diagnostics;
using Engine.SaveFiles;
using Engine.Storage;
using Quorvel.App;
using Quorvel.Config;
using Quorvel.Persistence;
using Quorvel.Progression;
using Quorvel.Tests.App;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

/// <summary>
/// Every file the game reads, damaged between two runs: the run on the damaged file starts with the player's level
/// and Light, says what is wrong in a line naming the file, keeps a damaged save or settings file aside, and the run
/// after it reads the same progress from readable saves.
/// </summary>
public sealed class DamagedFilesTests : IDisposable
{
    /// <summary>
    /// Replaces a save, an icon or a sound whole. The cases share the array, so it must only be
    /// written out, not changed.
    /// </summary>
    private static readonly byte[] Garbage = [0x51, 0x56, 0x53, 0x46, 0x01, 0xFF, 0x00, 0x13];

    /// <summary>
    /// Holds the "data" folder of the runs and, where a case needs them, the "mod" overlay and the
    /// "own" copy. The unique name keeps cases apart.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("quorvel-damage").FullName;

    /// <summary>
    /// A recursive delete removes symbolic links without following them, so the shipped content
    /// behind the links in "own" stays in place.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Chooses the content roots of the damaged run only; the runs before and after it take
    /// GameRun's default.
    /// </summary>
    private enum Content
    {
        /// <summary>The shipped content alone.</summary>
        Shipped,
        /// <summary>A --content folder over the shipped content.</summary>
        Overlay,
        /// <summary>A copy of the shipped content whose own file is damaged, alone.</summary>
        OwnCopy,
    }

    /// <summary>
    /// Name is the lookup key and must be unique. Named is text that exactly one log entry must
    /// contain. Aside is a path relative to the data folder with a wildcard in its file name; null
    /// means that no set-aside file is looked for.
    /// </summary>
    private sealed record Damage(string Name, Action<DamagedFilesTests> Apply, string Named, string? Aside = null, Content Content = Content.Shipped);

    /// <summary>
    /// As a record struct it compares by value, so one Assert.Equal covers all three numbers.
    /// </summary>
    private readonly record struct Progress(int Level, int Light, int Passed)
    {
        public static Progress Of(GameContext context) => new(
            context.PlayerData.CurrentLevelId,
            context.CurrencyRepo.GetCurrency(CurrencyType.Light).TotalAmount,
            context.LevelManager.Gets().Count(l => l.Type == LEVEL_TYPE.PASSED));
    }

    /// <summary>
    /// Named has to be narrow enough to match one entry: a bare "Save0" would also match lines
    /// about "Save0-backup", so those cases add "could not be read". The value 1e308 is valid JSON
    /// and still fits a double, so these settings files parse and it is the range of the numbers
    /// that gets tested.
    /// </summary>
    private static readonly Damage[] All =
    [
        new("Save0-Recovery beside a good Save0", t => t.WriteSave("Save0-Recovery", Garbage), "Save0-Recovery", "saves/Save0-Recovery-unreadable-*"),
        new("Save0-backup beside a good Save0", t => t.WriteSave("Save0-backup", Garbage), "Save0-backup", "saves/Save0-backup-unreadable-*"),
        new("Save0-new placed for import", t => t.WriteSave("Save0-new", Garbage), "Save0-new could not be read", "saves/Save0-new-unreadable-*"),
        new("Save0 with a good backup", t => t.DamageMainKeepingBackup(), "Save0 could not be read", "saves/Save0-unreadable-*"),
        new("Save0 cut short with a good recovery copy", t => t.CutMainKeepingRecovery(), "Save0-Recovery found"),
        new("settings.json cut short", t => t.Write(GameSettings.FileName, """{ "ads": { "Network": { "Vid"""), GameSettings.FileName, "settings.json.corrupt-*"),
        new("settings.json with a timeout of 1e308", t => t.Write(GameSettings.FileName, """{ "sheetData": { "FetchTimeoutSeconds": 1e308 } }"""), "sheetData.FetchTimeoutSeconds"),
        new("settings.json with every number out of range", t => t.Write(GameSettings.FileName, EveryNumber(1e308)), "'ads.Network.LoadLatencySeconds'"),
        new("settings.json with every number negative", t => t.Write(GameSettings.FileName, EveryNumber(-1e308)), "'remoteConfig.ThrottleSeconds'"),
        new("pass phrase still in settings.json", t => t.MoveKeyBackIntoSettings(), SaveKeyFile.FileName),
        new("prefs.json", t => t.Write(KeyValueSettings.DefaultFileName, "{ \"time_load_startapp\": { \"int\": "), KeyValueSettings.DefaultFileName, "prefs.json.corrupt-*"),
        new("remote_config.json cut short", t => t.Write("remote_config.json", """{ "ads_interval": """), "remote_config.json could not be read: it is not valid JSON"),
        new("remote_config.json an array", t => t.Write("remote_config.json", "[15]"), "remote_config.json could not be read: it holds array"),
        new("remote_config.json of the wrong type", t => t.Write("remote_config.json", """{ "ads_interval": "soon" }"""), "remote_config.json: \"ads_interval\" is \"soon\", expected a whole number"),
        new("overlay GameData.json cut short", t => t.WriteContent("mod", "Data/GameData.json", """{ "_cachedJsonData": { "World": [ { "Id": """), "mod/Data/GameData.json (overlay)", Content: Content.Overlay),
        new("overlay GameData.json with a null sheet", t => t.WriteContent("mod", "Data/GameData.json", """{ "_sheets": [ null ] }"""), "mod/Data/GameData.json (overlay)", Content: Content.Overlay),
        new("overlay GameData.json with a null World row", t => t.WriteContent("mod", "Data/GameData.json", """{ "_cachedJsonData": { "World": [ null ] } }"""), "mod/Data/GameData.json (overlay)", Content: Content.Overlay),
        new("overlay Localization.json with a null sheet", t => t.WriteContent("mod", "Data/Localization.json", """{ "_sheets": [ null ] }"""), "mod/Data/Localization.json (overlay)", Content: Content.Overlay),
        new("overlay world template of the current level", t => t.WriteContent("mod", "Worlds/DifferentLevel4.json", """{ "name": "DifferentLevel4", "children": [ """), "mod/Worlds/DifferentLevel4.json", Content: Content.Overlay),
        new("overlay dialog manager template", t => t.WriteContent("mod", "Prefabs/Dialogs/DialogManager.json", "[ null ]"), "mod/Prefabs/Dialogs/DialogManager.json", Content: Content.Overlay),
        new("overlay level icon", t => t.WriteContent("mod", "IconLevels/Level_4.png", Garbage), "mod/IconLevels/Level_4.png", Content: Content.Overlay),
        new("overlay gameplay scene template", t => t.WriteContent("mod", "Scenes/Scene_Gameplay.json", "{ \"name\": "), "mod/Scenes/Scene_Gameplay.json", Content: Content.Overlay),
        new("overlay sound effect", t => t.WriteContent("mod", "Sound/SoundEffect/Win1.wav", Garbage), "mod/Sound/SoundEffect/Win1.wav", Content: Content.Overlay),
        new("overlay audio mixer", t => t.WriteContent("mod", "Sound/Mixer.json", "{ \"groups\": 5"), "mod/Sound/Mixer.json", Content: Content.Overlay),
        new("shipped GameData.json cut short", t => t.CopyShippedWith("Data/GameData.json", """{ "_sheets": [ { "_sheetName": "World", """), "own/Data/GameData.json (shipped)", Content: Content.OwnCopy),
        new("shipped GameData.json without World rows", t => t.CopyShippedWith("Data/GameData.json", """{ "_sheets": [ { "_sheetName": "World", "_targetClass": "Quorvel.Models.Sheet.WorldData" } ], "_cachedJsonData": { "World": [] } }"""), "own/Data/GameData.json (shipped)", Content: Content.OwnCopy),
    ];

    /// <summary>
    /// Only names are handed to xUnit, since a Damage carries a delegate, which cannot be
    /// serialized as test data.
    /// </summary>
    public static TheoryData<string> Cases => new(All.Select(d => d.Name));

    private string Data => Path.Combine(root, "data");

    private string Saves => Path.Combine(Data, SaveFileSerializer.DefaultFolderName);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_costs_the_player_nothing(string name)
    {
        Damage damage = All.Single(d => d.Name == name);
        // Must come before Apply, which works on files that this run writes.
        Progress before = PlayAndSave();
        damage.Apply(this);

        var run = new GameRun(Data, contentRoots: Roots(damage.Content));
        // Passed is overwritten with the earlier count, so the damaged run is compared on level
        // and Light alone; the run after it is compared on all three.
        Assert.Equal(before, Progress.Of(run.StartUp()) with { Passed = before.Passed });
        run.Host.Step(240);
        // A missing presenter makes the expression null, and null == true is false, so the message
        // appears instead of a null reference exception.
        Assert.True(run.Host.FindObjectOfType<GameplayPresenter>()?.HasViewPresenter<HomePresentor>() == true, "the level scene was never entered");
        run.Host.Quit();

        string[] named = run.Log.Entries.Where(e => e.Message.Contains(damage.Named, StringComparison.Ordinal)).Select(e => e.Message).ToArray();
        // Single fails on none and on two, so the damage must be reported, and only once.
        string line = Assert.Single(named);
        // The key file is read at this point. In the pass phrase case Apply deleted it, so the
        // read also proves that the damaged run wrote it again.
        Assert.DoesNotContain(Phrase(), line);
        if (damage.Aside != null)
        {
            // "saves/Save0-unreadable-*" gives the folder "saves", while "settings.json.corrupt-*"
            // has no folder part and leaves the data folder itself. The file name part serves as
            // the search pattern.
            string folder = Path.Combine(Data, Path.GetDirectoryName(damage.Aside) ?? "");
            Assert.Single(Directory.GetFiles(folder, Path.GetFileName(damage.Aside)));
        }
        // Runs on undamaged content, so this shows what the damaged run left in the data folder.
        var after = new GameRun(Data);
        Assert.Equal(before, Progress.Of(after.StartUp()));
        Assert.DoesNotContain(after.Log.Warnings, w => w.Contains("could not be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts one value into each numeric setting listed. A double of 1e308 is formatted as "1E+308",
    /// and the Replace turns that into "1e308".
    /// </summary>
    private static string EveryNumber(double value) => $$"""
        {
          "ads": { "Network": { "StartLatencySeconds": {{value}}, "LoadLatencySeconds": {{value}}, "FillRate": {{value}}, "ErrorCode": {{value}},
                                "VideoSeconds": {{value}}, "InterstitialSeconds": {{value}}, "Seed": {{value}} } },
          "remoteConfig": { "LatencySeconds": {{value}}, "MaxFetchesPerHour": {{value}}, "ThrottleSeconds": {{value}} },
          "sheetData": { "FetchTimeoutSeconds": {{value}} }
        }
        """.Replace("E+", "e", StringComparison.Ordinal);

    /// <summary>
    /// Builds the progress the later runs are measured against. The current level has to be 4,
    /// because the overlay cases damage DifferentLevel4.json and Level_4.png; another level would
    /// leave those files out of play.
    /// </summary>
    private Progress PlayAndSave()
    {
        var first = new GameRun(Data);
        GameContext context = first.StartUp();
        for (int level = 0; level < 3; level++)
        {
            context.LevelManager.SetType(level, LEVEL_TYPE.PASSED);
        }
        context.LevelManager.SetType(3, LEVEL_TYPE.NOTPASSED);
        context.LevelProgression.SetCurrentLevelId(4);
        context.CurrencyRepo.SetAmount(CurrencyType.Light, 3);
        // Without a successful save there would be no sure Save0 to damage, so a failure stops the
        // case here.
        Assert.True(context.SaveManager.Save());
        Progress progress = Progress.Of(context);
        first.Host.Quit();
        return progress;
    }

    /// <summary>
    /// The overlay folder is listed ahead of the shipped content. OwnCopy leaves the shipped root
    /// out, so there is no second root to fall back on.
    /// </summary>
    private IReadOnlyList<string> Roots(Content content) => content switch
    {
        Content.Overlay => [Path.Combine(root, "mod"), GameRun.ShippedContent],
        Content.OwnCopy => [Path.Combine(root, "own")],
        _ => [GameRun.ShippedContent],
    };

    private string Phrase() => File.ReadAllText(Path.Combine(Data, SaveKeyFile.FileName));

    private void Write(string file, string text) => File.WriteAllText(Path.Combine(Data, file), text);

    private void WriteSave(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(Saves, name), bytes);

    private void WriteContent(string folder, string path, string text) => WriteContent(folder, path, System.Text.Encoding.UTF8.GetBytes(text));

    private void WriteContent(string folder, string path, byte[] bytes)
    {
        string file = Path.Combine(root, folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    private void DamageMainKeepingBackup()
    {
        // The good bytes are copied before the original is overwritten. File.Copy throws if the
        // target exists, so the first run must not have left a Save0-backup.
        File.Copy(Path.Combine(Saves, "Save0"), Path.Combine(Saves, "Save0-backup"));
        WriteSave("Save0", Garbage);
    }

    private void CutMainKeepingRecovery()
    {
        string main = Path.Combine(Saves, "Save0");
        File.Copy(main, Path.Combine(Saves, "Save0-Recovery"));
        byte[] bytes = File.ReadAllBytes(main);
        // Integer division rounds down: a save of 101 bytes keeps its first 50.
        File.WriteAllBytes(main, bytes[..(bytes.Length / 2)]);
    }

    private void MoveKeyBackIntoSettings()
    {
        string key = Path.Combine(Data, SaveKeyFile.FileName);
        // Replaces the whole settings file. The phrase is inserted without escaping, so the JSON
        // is valid only while the phrase has no quotes or backslashes.
        Write(GameSettings.FileName, $$"""{ "save": { "PassPhrase": "{{File.ReadAllText(key)}}" } }""");
        // With the key file gone, the settings file holds the only copy of the phrase, and the
        // damaged run has to take it from there to read the save.
        File.Delete(key);
    }

    /// <summary>The shipped content as a folder of links, with <paramref name="path"/> a real, damaged file.</summary>
    private void CopyShippedWith(string path, string text)
    {
        string own = Path.Combine(root, "own");
        // Linking comes first and leaves a gap at the path; the write then fills it with a real
        // file. Writing through a link would change the shipped content.
        LinkTree(GameRun.ShippedContent, own, path);
        WriteContent("own", path, text);
    }

    /// <summary>
    /// Mirrors a folder with links and makes real folders only along the way to the excepted file.
    /// For "Data/GameData.json", "Data" becomes a real folder whose other entries are links, and
    /// the remaining top-level entries are linked whole. The path must use "/" as its separator.
    /// </summary>
    private static void LinkTree(string from, string to, string except)
    {
        Directory.CreateDirectory(to);
        foreach (string entry in Directory.EnumerateFileSystemEntries(from))
        {
            string name = Path.GetFileName(entry);
            string target = Path.Combine(to, name);
            if (except == name)
            {
                continue;
            }
            // The added slash keeps a name that is merely a prefix, such as "Dat", from matching
            // "Data/GameData.json".
            if (except.StartsWith(name + "/", StringComparison.Ordinal))
            {
                // Drops the folder name and its slash: "Data" has length 4, so the slice from 5
                // leaves "GameData.json", which the next level skips.
                LinkTree(entry, target, except[(name.Length + 1)..]);
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(target, entry);
            }
            else
            {
                File.CreateSymbolicLink(target, entry);
            }
        }
    }
}
