/*
 * Checks text look-up, fallback, error logging and listener refresh in the localization service.
 * Most tests pass JSON to the Service helper, which parses it into an asset, clears the log and
 * builds the service on top. The asset and the service write to one shared sink, so the moment it
 * is cleared decides which errors a test counts.
 */
using Engine.Diagnostics;
using QV.Localization;
using RSD;

namespace QV.Tests.Localization;

public class LocalizationServiceTests
{
    private readonly MemoryLogSink sink = new();

    [Fact]
    public void Each_language_column_becomes_a_table_and_look_ups_use_english()
    {
        LocalizationService service = Service("""
            {"Texts":[{"Id":"Hello","English":"Hello","Vietnamese":"Xin chào"},{"Id":"Score","English":"Score {0} of {1}","Vietnamese":"Điểm {0}"}]}
            """);

        Assert.True(service.SupportLanguage(Language.English));
        Assert.True(service.SupportLanguage(Language.Vietnamese));
        // No row has a Thai column, so no table exists for that language.
        Assert.False(service.SupportLanguage(Language.Thai));
        Assert.Equal("Hello", service.GetLocalizedString("Hello"));
        Assert.Equal("Score 3 of 5", service.GetLocalizedString("Score", 3, 5));
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void Missing_keys_and_empty_texts_give_marker_texts()
    {
        LocalizationService service = Service("""{"Texts":[{"Id":"Blank","English":"","Vietnamese":"x"}]}""");

        // The marker texts differ by overload and by cause: a missing key and an empty text read
        // differently, and so do the calls with and without arguments.
        Assert.Equal("Missing Nope English", service.GetLocalizedString("Nope"));
        Assert.Equal("Id Missing Nope English", service.GetLocalizedString("Nope", 1));
        Assert.Equal("Missing Text Blank English", service.GetLocalizedString("Blank"));
        Assert.Equal("Blank Missing English", service.GetLocalizedString("Blank", 1));
    }

    [Fact]
    public void Without_an_english_column_every_look_up_logs_twice_and_reports_no_support()
    {
        LocalizationService service = Service("""{"Texts":[{"Id":"Hello","Vietnamese":"Xin chào"}]}""");

        Assert.Equal("No Support English", service.GetLocalizedString("Hello"));
        Assert.Equal("Not Support English", service.GetLocalizedString("Hello", 1));
        // Two look-ups with two errors each make four.
        Assert.Equal(Enumerable.Repeat("Localization sheet does not contain language English", 4), sink.Errors);
    }

    [Fact]
    public void A_current_language_without_a_table_falls_back_to_english_with_an_error()
    {
        LocalizationService service = Service("""{"Texts":[{"Id":"Hello","English":"Hello","Vietnamese":"Xin chào"}]}""");

        // The language is accepted although it has no table; look-ups then read the English one.
        // The whole fallback logs a single error.
        service.SetLanguage(Language.Thai);

        Assert.Equal("Hello", service.GetLocalizedString("Hello"));
        Assert.Equal("Localization sheet does not contain language Thai", Assert.Single(sink.Errors));
        service.SetLanguage(Language.Vietnamese);
        Assert.Equal("Xin chào", service.GetLocalizedString("Hello"));
    }

    [Fact]
    public void Bad_columns_duplicate_ids_and_bad_placeholders_are_logged_and_the_rest_loads()
    {
        // Both sheets use the same row type, so their rows are merged and the id "Hi" occurs
        // twice. This test builds the asset itself, without clearing the sink, so errors from Init
        // are counted too.
        var asset = new RSDAsset(new Log(sink),
            [new RSDSheetDesc("A", typeof(LocalizationData).FullName!), new RSDSheetDesc("B", typeof(LocalizationData).FullName!)],
            """{"A":[{"Id":"Hi","English":"Hi {5}","Klingon":"nuqneH"}],"B":[{"Id":"Hi","English":"Second"}]}""");
        asset.Init();

        var service = new LocalizationService(asset, new Log(sink));

        // The first sheet's text stays and "Second" is dropped.
        Assert.Equal("Hi {5}", service.GetLocalizedString("Hi"));
        // Placeholder {5} has no match in a single argument, so the text comes back unformatted
        // instead of an exception.
        Assert.Equal("Hi {5}", service.GetLocalizedString("Hi", "x"));
        // One each for the unknown column "Klingon", the duplicate id and the placeholder.
        Assert.Equal(3, sink.Errors.Count());
    }

    [Fact]
    public void Listeners_are_refreshed_when_they_register_and_in_order_when_the_language_is_set()
    {
        LocalizationService service = Service("""{"Texts":[{"Id":"Hello","English":"Hello"}]}""");
        var calls = new List<string>();
        var first = new Listener("first", calls);
        var second = new Listener("second", calls);

        // Each registration refreshes its listener at once, which gives the first two entries;
        // ApplyCurrentLanguage then adds one for each.
        service.Register(first);
        service.Register(second);
        service.ApplyCurrentLanguage();
        service.Unregister(first);
        // Removing a listener that is already gone has no effect. Only "second" hears Korean, even
        // though that language has no table, and after ClearListeners nobody hears English.
        service.Unregister(first);
        service.SetLanguage(Language.Korean);
        service.ClearListeners();
        service.SetLanguage(Language.English);

        Assert.Equal(["first English", "second English", "first English", "second English", "second Korean"], calls);
    }

    [Fact]
    public void The_null_service_answers_empty()
    {
        var service = new NullLocalizationService();
        // The null service ignores the change and stays at English.
        service.SetLanguage(Language.Korean);

        Assert.Equal(Language.English, service.CurrentLanguage);
        Assert.False(service.SupportLanguage(Language.English));
        Assert.Equal("", service.GetLocalizedString("Hello"));
        Assert.Equal("", service.GetLocalizedString("Hello", 1));
    }

    private LocalizationService Service(string json)
    {
        var asset = new RSDAsset(new Log(sink), [new RSDSheetDesc("Texts", typeof(LocalizationData).FullName!)], json);
        Assert.True(asset.Init());
        // Drops whatever parsing logged, so that tests count only errors from the service's
        // construction and use.
        sink.Clear();
        return new LocalizationService(asset, new Log(sink));
    }

    /// <summary>
    /// Instances share one list, which makes the order between listeners visible.
    /// </summary>
    private sealed class Listener(string name, List<string> calls) : ILocalizable
    {
        public void OnLocalizing(Language language) => calls.Add($"{name} {language}");
    }
}
