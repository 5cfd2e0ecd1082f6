/*
 * Drives FirebaseConfigProvider against a simulated remote config service that takes the server's
 * values from a JSON file. Start builds the service, the provider and the defaults and finishes
 * SetDefaultValues; a test then calls Fetch and steps the host until the task ends. Results are
 * read from the counters fed by the two fetch events, from the logger's trace, and from GetValue
 * or the host's settings. A test that wants server values writes valuesFile before it fetches. The
 * last two tests skip the service and check value conversion and the null provider.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Vell.Runtime.Config;
using Vell.Runtime.Config.Service.Simulated;

namespace Vell.Tests.Config;

public sealed class FirebaseConfigProviderTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly string valuesFile;
    /// <summary>
    /// Handed to the service, so a test can get past a throttle by moving Now forward. Latency, in
    /// contrast, passes as the host steps.
    /// </summary>
    private readonly FixedClock clock = new();
    private readonly Trace trace = new();
    private int fetchSuccesses;
    private int fetchErrors;

    /// <summary>
    /// Makes a new data directory for each test, so neither stored settings nor server values carry
    /// over.
    /// </summary>
    public FirebaseConfigProviderTests()
    {
        host = new HeadlessHost(new Engine.Frame.GameHostOptions
        {
            Log = new Log(new MemoryLogSink()),
            DataDirectory = Directory.CreateTempSubdirectory("remote-config-").FullName,
        });
        valuesFile = Path.Combine(host.Options.DataDirectory, "remote_config.json");
    }

    public void Dispose() => Directory.Delete(host.Options.DataDirectory, recursive: true);

    /// <summary>
    /// Subscribes the counters before any fetch and steps until the defaults are set. That leaves
    /// one Info line in the trace, which is why tests that compare the log of a fetch skip the
    /// first entry. Without options the latency is 0.5 seconds.
    /// </summary>
    private (FirebaseConfigProvider Provider, CachedDefaultConfig Defaults) Start(RemoteConfigServiceOptions? options = null)
    {
        var service = new RemoteConfigService(host.Scheduler, valuesFile, options ?? new RemoteConfigServiceOptions { LatencySeconds = 0.5f }, clock);
        var provider = new FirebaseConfigProvider(new TraceLogger(trace), service, host.Scheduler);
        provider.OnFetchSuccess += () => fetchSuccesses++;
        provider.OnFetchError += () => fetchErrors++;
        var defaults = new CachedDefaultConfig(host.Settings);
        defaults.SetInt("time_load_startapp", 4).SetInt("ads_interval", 15).SetString("current_version", "1.0.0");
        Task set = provider.SetDefaultValues(defaults);
        host.StepUntil(() => set.IsCompleted, 10);
        return (provider, defaults);
    }

    /// <summary>
    /// Steps the host instead of blocking, since the fetch advances with its frames. A task still
    /// open at the limit of 200 fails the test with a message rather than hanging it.
    /// </summary>
    private void Await(Task task) => Assert.True(host.StepUntil(() => task.IsCompleted, 200), "the task did not end");

    [Fact]
    public void Defaults_are_read_until_a_fetch_brings_values_that_then_become_the_stored_defaults()
    {
        File.WriteAllText(valuesFile, """{ "ads_interval": 30, "current_version": "2.0" }""");
        (FirebaseConfigProvider provider, CachedDefaultConfig defaults) = Start();
        Assert.Equal(15, provider.GetValue("ads_interval").Int);
        int readInHandler = 0;
        // Reads inside the handler to prove that the fetched values are already in force when
        // OnFetchSuccess is raised.
        provider.OnFetchSuccess += () => readInHandler = provider.GetValue("ads_interval").Int;

        Task fetch = provider.Fetch();
        // One step is less than the latency, so the fetch is under way and the default of 15 must
        // still be read.
        host.Step();
        Assert.Equal(15, provider.GetValue("ads_interval").Int);
        Await(fetch);

        Assert.Equal((1, 0), (fetchSuccesses, fetchErrors));
        // time_load_startapp is not in the server's file, so it keeps its default of 4.
        Assert.Equal((30, 30, 4), (readInHandler, provider.GetValue("ads_interval").Int, provider.GetValue("time_load_startapp").Int));
        // The fetched values have replaced the defaults in the settings store, where a later start
        // would find them.
        Assert.Equal((30, "2.0"), (host.Settings.GetInt("ads_interval"), host.Settings.GetString("current_version")));
        Assert.Equal(["ads_interval", "time_load_startapp"], defaults.IntIds.Order());
        Assert.Equal(
            [
                "Info: Set default config completed successfully!",
                "Info: Fetch completed successfully!",
                $"Info: Remote data loaded and ready (last fetch time {clock.Now.UtcDateTime.ToString(CultureInfo.InvariantCulture)}).",
            ],
            trace);
    }

    [Fact]
    public void A_throttled_fetch_logs_until_when_raises_the_error_event_and_keeps_the_defaults()
    {
        // The file holds a value that could be read, so the 15 below shows that a throttled fetch
        // does not apply it.
        File.WriteAllText(valuesFile, """{ "ads_interval": 30 }""");
        (FirebaseConfigProvider provider, _) = Start(new RemoteConfigServiceOptions { LatencySeconds = 0.1f, Failure = SimulatedFetchFailure.Throttled, ThrottleSeconds = 60 });

        Task fetch = provider.Fetch();
        Await(fetch);

        Assert.Equal((0, 1), (fetchSuccesses, fetchErrors));
        Assert.Equal(15, provider.GetValue("ads_interval").Int);
        // The expected end is the clock's time plus the 60 throttle seconds, formatted with the
        // invariant culture so that the text does not depend on the machine.
        string until = clock.Now.UtcDateTime.AddSeconds(60).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(
            ["Error: Fetch encountered an error. Fetching is throttled until " + until + ".", "Error: Fetch throttled until " + until],
            trace.Skip(1));
        // The failure is reported through the log and OnFetchError; code that awaits Fetch sees no
        // exception.
        Assert.False(fetch.IsFaulted);
    }

    [Fact]
    public void Fetching_more_often_than_the_service_allows_is_throttled_for_the_rest_of_the_hour()
    {
        (FirebaseConfigProvider provider, _) = Start(new RemoteConfigServiceOptions { LatencySeconds = 0.1f, MaxFetchesPerHour = 1 });

        Await(provider.Fetch());
        // The first fetch uses up the hour's allowance. Ten minutes later the second is refused,
        // and after 51 more, at minute 61, the third is accepted: two successes and one error.
        clock.Now += TimeSpan.FromMinutes(10);
        Await(provider.Fetch());
        clock.Now += TimeSpan.FromMinutes(51);
        Await(provider.Fetch());

        Assert.Equal((2, 1), (fetchSuccesses, fetchErrors));
        // The clock stands at minute 61, so one minute back is minute 60, an hour after the first
        // fetch.
        Assert.Contains("Error: Fetch throttled until " + clock.Now.UtcDateTime.AddMinutes(-1).ToString(CultureInfo.InvariantCulture), trace);
    }

    [Theory]
    [InlineData("server down", null, "The remote configuration server could not be reached.")]
    [InlineData("malformed file", "{ not json", "FILE could not be read: it is not valid JSON at line 1, byte 3")]
    [InlineData("cut short", "{\n  \"ads_interval\": 3", "FILE could not be read: it is not valid JSON at line 2, byte 20")]
    [InlineData("not an object", "[1, 2]", "FILE could not be read: it holds array, not an object of values")]
    public void A_failed_fetch_logs_the_error_naming_the_file_and_the_problem_and_keeps_the_defaults(string why, string? fileText, string detail)
    {
        if (fileText != null)
        {
            File.WriteAllText(valuesFile, fileText);
        }
        var options = new RemoteConfigServiceOptions { LatencySeconds = 0.1f, Failure = fileText == null ? SimulatedFetchFailure.Error : SimulatedFetchFailure.None };
        (FirebaseConfigProvider provider, _) = Start(options);

        Await(provider.Fetch());

        Assert.True((0, 1) == (fetchSuccesses, fetchErrors), why);
        // FILE is replaced here because the path is not known until the test runs, while attribute
        // arguments must be constants.
        Assert.Equal(["Error: Fetch encountered an error. " + detail.Replace("FILE", "The server's values in " + valuesFile, StringComparison.Ordinal), "Error: Fetch failed for unknown reason"], trace.Skip(1));
        Assert.Equal(15, provider.GetValue("ads_interval").Int);
    }

    [Theory]
    [InlineData("\"soon\"", "a whole number")]
    [InlineData("2.5", "a whole number")]
    [InlineData("{ \"seconds\": 30 }", "a whole number")]
    [InlineData("null", "a whole number")]
    public void A_value_of_the_wrong_type_is_named_with_its_file_and_the_type_expected_and_the_default_stays(string value, string expected)
    {
        // With two dollar signs a single brace stays literal JSON and {{value}} is filled in. The
        // second value is valid, to show that one bad entry does not stop the others.
        File.WriteAllText(valuesFile, $$"""{ "ads_interval": {{value}}, "time_load_startapp": 9 }""");
        (FirebaseConfigProvider provider, _) = Start(new RemoteConfigServiceOptions { LatencySeconds = 0.1f });

        Await(provider.Fetch());

        // A value of the wrong type does not fail the fetch: it counts as a success, with one
        // error line for the rejected entry.
        Assert.Equal((1, 0), (fetchSuccesses, fetchErrors));
        Assert.Equal((15, 9), (provider.GetValue("ads_interval").Int, provider.GetValue("time_load_startapp").Int));
        string error = Assert.Single(trace, line => line.StartsWith("Error:", StringComparison.Ordinal));
        // The value is quoted as it stands in the JSON, so "soon" appears with its quotation marks
        // and the object with its braces.
        Assert.Equal($"Error: {valuesFile}: \"ads_interval\" is {value}, expected {expected}; the default stays", error);
    }

    [Fact]
    public void A_fetch_that_ends_while_another_is_still_on_its_way_reports_it_pending()
    {
        (FirebaseConfigProvider provider, _) = Start(new RemoteConfigServiceOptions { LatencySeconds = 0.5f });

        Task first = provider.Fetch();
        host.Step(2);
        // Starts while the first fetch is still within its 0.5 seconds. When the first ends, the
        // second is the latest and unfinished, so the first raises OnFetchError and logs the
        // pending line. The second then ends as a success, which gives one of each.
        Task second = provider.Fetch();
        Await(first);
        Assert.Equal((0, 1), (fetchSuccesses, fetchErrors));
        Await(second);

        Assert.Equal((1, 1), (fetchSuccesses, fetchErrors));
        Assert.Contains("Info: Latest Fetch call still pending.", trace);
    }

    [Fact]
    public void A_server_without_values_is_a_successful_fetch_that_keeps_the_defaults()
    {
        (FirebaseConfigProvider provider, _) = Start();

        // No test file was written, so the service has no values to give. That counts as a
        // success, and the defaults stay both in the provider and in the store.
        Await(provider.Fetch());

        Assert.Equal((1, 0), (fetchSuccesses, fetchErrors));
        Assert.Equal((15, "1.0.0"), (provider.GetValue("ads_interval").Int, provider.GetValue("current_version").String));
        Assert.Equal(15, host.Settings.GetInt("ads_interval"));
    }

    /// <summary>
    /// An int is the whole part cut to its low 32 bits: 4294967301 is 2^32 + 5 and reads as 5,
    /// while 2.75 reads as 2. The text "true" is no number and gives 0, and a number such as 30 is
    /// not true as a bool.
    /// </summary>
    [Theory]
    [InlineData("30", 30, 30f, false)]
    [InlineData("4294967301", 5, 4294967301f, false)]
    [InlineData("2.75", 2, 2.75f, false)]
    [InlineData("true", 0, 0f, true)]
    [InlineData("", 0, 0f, false)]
    public void Values_are_read_as_the_service_reads_them(string text, int asInt, float asFloat, bool asBool)
    {
        var value = new FirebaseConfigValue(new ConfigValue(text, ValueSource.RemoteValue));

        Assert.Equal((asInt, asFloat, text, asBool), (value.Int, value.Float, value.String, value.Boolean));
    }

    [Fact]
    public void The_null_provider_reads_zero_and_ends_its_tasks_at_once()
    {
        var provider = new NullConfigProvider();
        provider.OnFetchSuccess += () => fetchSuccesses++;

        Assert.True(provider.SetDefaultValues(new CachedDefaultConfig(host.Settings)).IsCompletedSuccessfully);
        Assert.True(provider.Fetch().IsCompletedSuccessfully);
        // Known and unknown ids alike read as zero values, and no call fails for want of a
        // service.
        Assert.Equal((0, 0f, "", false), (provider.GetValue("ads_interval").Int, provider.GetValue("x").Float, provider.GetValue("x").String, provider.GetValue("x").Boolean));
        // Fetch completes without raising OnFetchSuccess, so code that waits for the event instead
        // of the task hears nothing.
        Assert.Equal(0, fetchSuccesses);
    }
}
