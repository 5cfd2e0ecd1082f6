/*
 * Creates the outside services from a settings file in a temporary folder and checks both
 * directions of that link: values in the file reach the ad services, and the file afterwards holds
 * a setting the test did not write. The host's data folder and the settings folder are the same
 * one here, which lets one path check cover the analytics file too.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Quorvel.Config;
using Quorvel.Services.Outside;
using Vell.Analytics.Service.Simulated;

namespace Quorvel.Tests.Services;

public sealed class OutsideServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each run gets its own folder, and Dispose
    /// removes it with whatever the services wrote.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("outside-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_stand_ins_take_their_behaviour_from_the_settings_file_and_keep_their_files_in_the_data_folder()
    {
        File.WriteAllText(Path.Combine(folder, GameSettings.FileName), """
            { "ads": { "RewardedAdUnitId": "r-1", "Network": { "FillRate": 0.25, "VideoSeconds": 4 } } }
            """);
        var log = new Log(new MemoryLogSink());
        var host = new HeadlessHost(new GameHostOptions { DataDirectory = folder, Log = log });

        OutsideServices services = OutsideServices.Create(host, GameSettings.Load(folder, log), surface: null);

        Assert.Equal(("r-1", 0.25, 4f), (services.Ads.RewardedAdUnitId, services.AdNetwork.Options.FillRate, services.AdNetwork.Options.VideoSeconds));
        Assert.Equal(Path.Combine(folder, AnalyticsService.DefaultFileName), services.Analytics.FilePath);
        JsonNode written = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, GameSettings.FileName)))!;
        // The JSON written above has no remote config section, so finding LatencySeconds shows
        // that settings were written back to the file.
        Assert.NotNull(written[OutsideServices.RemoteConfigSection]?["LatencySeconds"]);
    }
}
