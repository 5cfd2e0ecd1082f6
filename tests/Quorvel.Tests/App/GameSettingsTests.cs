/*
 * Checks how GameSettings.Load copes with a damaged settings file, at two depths. Text that does
 * not parse as a whole is moved aside and replaced by defaults, while a single bad value is
 * repaired in place and its neighbours survive. The tests write the text to a temporary folder,
 * load it, and look at the values and at what the memory log collected. They then clear the log
 * and load again, and silence on that second load shows that the repaired file reached the disk.
 */
using Engine.Diagnostics;
using Quorvel.Config;
using Quorvel.Tests.Persistence;
using Vell.Runtime.Config.Service.Simulated;

namespace Quorvel.Tests.App;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The clock is fixed because its time becomes part of the name of the file set aside: 18:00:00
    /// UTC on 25 December 2026 gives the ending 20261225T180000Z.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 25, 18, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the settings file or log
    /// lines of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-settings").FullName;
    private readonly MemoryLogSink lines = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string File0 => Path.Combine(folder, GameSettings.FileName);

    [Theory]
    [InlineData("""{ "ads": { "BannerAdUnitId": "x" """, "line 1")]
    [InlineData("", "line 1")]
    [InlineData("{\n  \"ads\": {\n    \"Network\": { \"FillRate\": 0.5 },,\n  }\n}", "line 3")]
    [InlineData("[1, 2]", "root is array")]
    [InlineData("null", "root is null")]
    [InlineData("""{ "ads": { "Seed": 1, "Seed": 2 } }""", "twice")]
    public void A_file_that_does_not_parse_is_set_aside_reported_once_and_written_again_with_defaults(string text, string position)
    {
        File.WriteAllText(File0, text);

        GameSettings settings = GameSettings.Load(folder, new Log(lines), new FixedClock(Now));
        AdsSettings ads = settings.Section<AdsSettings>(AdsSettings.SectionName);

        // The suffix is added to the full file name, so the copy lies in the same folder and holds
        // the rejected text unchanged.
        string aside = File0 + ".corrupt-20261225T180000Z";
        Assert.Equal(text, File.ReadAllText(aside));
        string error = Assert.Single(lines.Errors);
        Assert.Contains(File0, error);
        Assert.Contains(position, error);
        Assert.Contains(aside, error);
        Assert.Equal(new AdsSettings().BannerAdUnitId, ads.BannerAdUnitId);

        // Without this clear, the error of the first load would still be in the sink and the check
        // for an empty log would fail.
        lines.Clear();
        Assert.Equal(ads, GameSettings.Load(folder, new Log(lines)).Section<AdsSettings>(AdsSettings.SectionName));
        Assert.Empty(lines.Entries);
    }

    /// <summary>
    /// Each row holds the file text, the dotted key the warning must name, a reader for the value
    /// and the value expected. A number out of range goes to the nearer bound, so 1e308 seconds
    /// becomes 3600 and -4 becomes 1. A value of the wrong kind, such as "soon" or null, gives way
    /// to the default.
    /// </summary>
    public static TheoryData<string, string, Func<GameSettings, object>, object> BadValues => new()
    {
        { """{ "sheetData": { "FetchTimeoutSeconds": 1e308 } }""", "sheetData.FetchTimeoutSeconds", s => s.Section<SheetDataSettings>(SheetDataSettings.SectionName).FetchTimeoutSeconds, 3600d },
        { """{ "sheetData": { "FetchTimeoutSeconds": -4 } }""", "sheetData.FetchTimeoutSeconds", s => s.Section<SheetDataSettings>(SheetDataSettings.SectionName).FetchTimeoutSeconds, 1d },
        { """{ "sheetData": { "FetchTimeoutSeconds": "soon" } }""", "sheetData.FetchTimeoutSeconds", s => s.Section<SheetDataSettings>(SheetDataSettings.SectionName).FetchTimeoutSeconds, new SheetDataSettings().FetchTimeoutSeconds },
        { """{ "ads": { "Network": { "FillRate": 7 } } }""", "ads.Network.FillRate", s => s.Section<AdsSettings>(AdsSettings.SectionName).Network.FillRate, 1d },
        { """{ "ads": { "Network": { "VideoSeconds": 1e300 } } }""", "ads.Network.VideoSeconds", s => s.Section<AdsSettings>(AdsSettings.SectionName).Network.VideoSeconds, 600f },
        { """{ "ads": { "Network": 12 } }""", "ads.Network", s => s.Section<AdsSettings>(AdsSettings.SectionName).Network.Seed, 1 },
        { """{ "ads": { "BannerAdUnitId": null } }""", "ads.BannerAdUnitId", s => s.Section<AdsSettings>(AdsSettings.SectionName).BannerAdUnitId, new AdsSettings().BannerAdUnitId },
        { """{ "remoteConfig": { "Failure": "Sometimes" } }""", "remoteConfig.Failure", s => s.Section<RemoteConfigServiceOptions>("remoteConfig").Failure, SimulatedFetchFailure.None },
        { """{ "remoteConfig": { "ThrottleSeconds": 1e30 } }""", "remoteConfig.ThrottleSeconds", s => s.Section<RemoteConfigServiceOptions>("remoteConfig").ThrottleSeconds, 31536000f },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_costs_only_itself_with_a_warning_naming_its_key_and_is_written_back_repaired(string text, string key, Func<GameSettings, object> read, object expected)
    {
        File.WriteAllText(File0, text);

        object value = read(GameSettings.Load(folder, new Log(lines)));

        Assert.Equal(expected, value);
        string warning = Assert.Single(lines.Warnings);
        // The quotes pin the whole key, so a warning about 'ads' alone would not pass for
        // 'ads.Network'.
        Assert.Contains($"'{key}'", warning);
        Assert.Empty(lines.Errors);
        lines.Clear();
        Assert.Equal(expected, read(GameSettings.Load(folder, new Log(lines))));
        Assert.Empty(lines.Entries);
    }

    [Fact]
    public void Good_values_next_to_a_bad_one_are_kept()
    {
        File.WriteAllText(File0, """{ "ads": { "BannerAdUnitId": "mine", "Network": { "VideoSeconds": 2, "FillRate": "all" } } }""");

        AdsSettings ads = GameSettings.Load(folder, new Log(lines)).Section<AdsSettings>(AdsSettings.SectionName);

        Assert.Equal("mine", ads.BannerAdUnitId);
        Assert.Equal(2f, ads.Network.VideoSeconds);
        // "all" is no number, so FillRate ends as 1, while VideoSeconds in the same object keeps
        // its 2.
        Assert.Equal(1d, ads.Network.FillRate);
    }
}
