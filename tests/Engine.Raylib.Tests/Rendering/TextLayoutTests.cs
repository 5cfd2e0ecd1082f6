using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>Text measured as one unit per character.</summary>
public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("aa bb cc dd", 6f, new[] { "aa bb", "cc dd" })]
    [InlineData("aa bb cc", 100f, new[] { "aa bb cc" })]
    [InlineData("one\ntwo three", 5f, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij", 4f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("", 4f, new[] { "" })]
    public void Lines_break_at_newlines_and_before_words_that_would_run_past_the_width(string text, float width, string[] expected)
    {
        var lines = new List<string>();
        TextLayout.Wrap(text, width, s => s.Length, lines);
        Assert.Equal(expected, lines);
    }

    [Theory]
    // A lone last word takes the word before it along when the two fit.
    [InlineData("one two three four", 14f, new[] { "one two", "three four" })]
    [InlineData("aa bb cc", 5f, new[] { "aa", "bb cc" })]
    // Only the last line of each paragraph is looked at.
    [InlineData("one two three four\nfive", 14f, new[] { "one two", "three four", "five" })]
    // When the two words do not fit together, or the line above has one word only, the lone word stays.
    [InlineData("aaaa bbbbbbbb cccccc", 13f, new[] { "aaaa bbbbbbbb", "cccccc" })]
    [InlineData("aaaaaaaa bbbb", 10f, new[] { "aaaaaaaa", "bbbb" })]
    public void A_wrapped_paragraph_does_not_end_on_a_lone_word_when_the_line_above_can_spare_one(string text, float width, string[] expected)
    {
        var lines = new List<string>();
        TextLayout.Wrap(text, width, s => s.Length, lines);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void Without_a_width_only_newlines_break()
    {
        var lines = new List<string>();
        TextLayout.Wrap("a very long line\nb", null, s => s.Length, lines);
        Assert.Equal(["a very long line", "b"], lines);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 15f)]
    [InlineData(TextAnchor.LowerRight, 60f, 30f)]
    [InlineData(TextAnchor.UpperRight, 60f, 0f)]
    public void A_block_is_placed_in_its_box_by_the_anchor(TextAnchor anchor, float x, float y) =>
        Assert.Equal(new Vector2(x, y), TextLayout.Place(anchor, new Vector2(100, 50), new Vector2(40, 20)));
}
