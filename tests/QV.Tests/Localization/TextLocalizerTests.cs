/*
 * Checks the components that put localized text into a label, along with the Localize string
 * extension. These find the service through the static ServiceLocator, so it is reset before and
 * after each test. The texts differ from their ids in case, as with "Level" and "level", which
 * makes it visible whether a look-up took place.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using QV.Localization;
using QV.Services;
using QV.Strings;
using RSD;

namespace QV.Tests.Localization;

public sealed class TextLocalizerTests : IDisposable
{
    private readonly LocalizationService service;

    public TextLocalizerTests()
    {
        ServiceLocator.Reset();
        var log = new Log(new MemoryLogSink());
        var asset = new RSDAsset(log, [new RSDSheetDesc("Texts", typeof(LocalizationData).FullName!)],
            """{"Texts":[{"Id":"Level","English":"level"},{"Id":"Music","English":"mUSIC"}]}""");
        asset.Init();
        service = new LocalizationService(asset, log);
        ServiceLocator.Register<ILocalizationService>(service);
    }

    public void Dispose() => ServiceLocator.Reset();

    [Fact]
    public void The_design_time_text_is_the_key_and_the_localized_text_shows_when_the_component_starts()
    {
        var host = TestHost.Create();
        var label = new SceneObject("Label", host);
        Text text = label.AddComponent<Text>();
        // Set before the first step, because the component takes its key from the text that is
        // there when it starts.
        text.Value = "Level";
        TextLocalizer localizer = label.AddComponent<TextLocalizer>();

        host.Step();

        Assert.Equal("Level", localizer.Id);
        Assert.Equal("level", localizer.Text);
        host.Destroy(label);
        host.Step();
        // The label was destroyed and the host stepped, so a language change must no longer reach
        // the localizer; if it were still registered, it would overwrite "after".
        text.Value = "after";
        service.SetLanguage(Language.English);
        Assert.Equal("after", text.Value);
    }

    [Fact]
    public void Registering_fills_the_text_at_once_through_the_string_processor()
    {
        var host = TestHost.Create();
        var label = new SceneObject("Label", host);
        TextMesh mesh = label.AddComponent<TextMesh>();
        mesh.Text = "Level";
        RichTextLocalizer localizer = label.AddComponent<RichTextLocalizer>();
        StringProcessor processor = label.AddComponent<StringProcessor>();
        // The null entry must be skipped. The text runs "level", "LEVEL", "LEVEL 7".
        processor.Modifiers = [label.AddComponent<UpperCaseModifier>(), null, label.AddComponent<AppendModifier>()];
        ((AppendModifier)processor.Modifiers[2]!).Text = " 7";
        localizer.StringProcessor = processor;

        // Registration alone fills the text; the host is never stepped here.
        service.Register(localizer);

        Assert.Equal("LEVEL 7", mesh.Text);
        Assert.Equal("level", "Level".Localize());
        Assert.Equal("Missing Nope English", "Nope".Localize());
    }

    [Fact]
    public void Without_a_registered_service_look_ups_are_empty()
    {
        // Undoes the registration made in the constructor.
        ServiceLocator.Reset();

        Assert.Equal("", "Level".Localize());
        Assert.Equal("", "Level".Localize(1));
    }
}
