/*
 * Checks each string modifier alone and then a processor that chains them. Modifiers are
 * components, so every case needs a scene object on a host to be added to.
 */
using Engine.Objects;
using QV.Strings;

namespace QV.Tests.Localization;

public class StringModifierTests
{
    /// <summary>
    /// Each case carries a factory rather than a finished modifier, so the test can create the host
    /// and object first. The title and first-letter cases also show that the remaining letters are
    /// lowered, and the last one that empty text is accepted.
    /// </summary>
    public static TheoryData<Func<SceneObject, BaseStringModifier>, string, string> Cases => new()
    {
        { o => { var m = o.AddComponent<AppendModifier>(); m.Text = "!"; return m; }, "Hi", "Hi!" },
        { o => { var m = o.AddComponent<PrefixModifier>(); m.Prefix = "> "; return m; }, "Hi", "> Hi" },
        { o => { var m = o.AddComponent<UpperCaseModifier>(); m.Invariant = true; return m; }, "level 3", "LEVEL 3" },
        { o => o.AddComponent<UpperCaseModifier>(), "level", "LEVEL" },
        { o => o.AddComponent<TitleCaseModifier>(), "hELLO wORLD", "Hello World" },
        { o => o.AddComponent<FirstCharUpperModifier>(), "hELLO wORLD", "Hello world" },
        { o => o.AddComponent<FirstCharUpperModifier>(), "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_modifier_turns_its_text(Func<SceneObject, BaseStringModifier> make, string text, string expected)
    {
        var host = TestHost.Create();

        Assert.Equal(expected, make(new SceneObject("Text", host)).Processing(text));
    }

    [Fact]
    public void The_processor_applies_its_modifiers_in_order()
    {
        var owner = new SceneObject("Text", TestHost.Create());
        var prefix = owner.AddComponent<PrefixModifier>();
        prefix.Prefix = "level ";
        StringProcessor processor = owner.AddComponent<StringProcessor>();
        processor.Modifiers = [prefix, owner.AddComponent<FirstCharUpperModifier>()];

        // "ONE" becomes "level ONE" and then "Level one". In the reverse order the result would be
        // "level One".
        Assert.Equal("Level one", processor.Process("ONE"));
    }
}
