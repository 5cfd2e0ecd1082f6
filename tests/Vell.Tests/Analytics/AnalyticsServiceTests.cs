/*
 * Runs the simulated analytics service against real files in a temporary folder. The first test
 * goes the whole way from a ReflectionTracker through a FirebaseTrackingProvider to the service
 * and then parses the file that was written. The second calls the service directly with a path
 * that cannot be created and looks at the captured log instead. xUnit makes a new instance of the
 * class for each test, so folder and log are not shared, and Dispose removes the folder
 * afterwards.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Vell.Analytics.Service.Simulated;
using Vell.Analytics.Tracking;
using Vell.Analytics.Tracking.Trackers;

namespace Vell.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("analytics-").FullName;
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_event_and_user_property_is_one_JSON_line_with_the_parameters_in_order()
    {
        // The data folder does not exist yet, so the write succeeds only if the service creates
        // it.
        string file = Path.Combine(folder, "data", AnalyticsService.DefaultFileName);
        var tracker = new ReflectionTracker(new FirebaseTrackingProvider(new AnalyticsService(file, new Log(log))));

        tracker.LogEvent(new Feature_LEVEL_STATUS { action_name = Feature_LEVEL_STATUS.ActionName._finish, use_help = Feature_LEVEL_STATUS.UseHelp._no, level = "3", duration = "42" });
        tracker.SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.hard_currency_current, "2"));

        string[] lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        Assert.Equal(("event", "level_status"), (first.RootElement.GetProperty("type").GetString(), first.RootElement.GetProperty("name").GetString()));
        // EnumerateObject yields the properties as they stand in the text, so this checks the
        // written order as well as the values.
        Assert.Equal(
            ["eventName=level_status", "action_name=_finish", "use_help=_no", "level=3", "duration=42"],
            first.RootElement.GetProperty("parameters").EnumerateObject().Select(p => $"{p.Name}={p.Value.GetString()}"));
        using JsonDocument second = JsonDocument.Parse(lines[1]);
        Assert.Equal("user_property hard_currency_current 2", string.Join(" ", new[] { "type", "name", "value" }.Select(k => second.RootElement.GetProperty(k).GetString())));
    }

    [Fact]
    public void A_line_that_cannot_be_written_is_dropped_with_a_warning_and_nothing_is_thrown()
    {
        string blocked = Path.Combine(folder, "blocked");
        // A file in the place of the directory makes the write fail.
        File.WriteAllText(blocked, "a file where the folder should be");
        var service = new AnalyticsService(Path.Combine(blocked, AnalyticsService.DefaultFileName), new Log(log));

        service.SetUserProperty("time_play", "5");

        Assert.Contains(log.Warnings, w => w.StartsWith("Analytics user_property 'time_play' was dropped"));
    }
}
