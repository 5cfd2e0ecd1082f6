/*
 * Compares two converters that turn the text of a cell into a typed value. RSDConverterAOT works
 * for a fixed set of types and does not throw on the unreadable texts tried here: Convert returns
 * a fallback and Expected names what was wanted, or null when there is no complaint.
 * RSDConverterDefault also handles decimal, but throws on bad text and warns through its log when
 * a type has no conversion.
 */
using Engine.Diagnostics;
using RSD;

namespace QV.Tests.SheetData;

public class ConverterTests
{
    /// <summary>
    /// The columns are text, target type, expected value and expected complaint. Unreadable numbers
    /// and booleans give 0 or false, an unknown enum name gives null, and all three carry a
    /// complaint; empty text, decimal and DateTime give null without one. An enum is matched by
    /// name regardless of case or by number, so ads and 1 both give Ads.
    /// </summary>
    public static TheoryData<string?, Type, object?, string?> AotCases => new()
    {
        { null, typeof(string), null, null },
        { "", typeof(int), null, null },
        { "", typeof(string[]), null, null },
        { " text with spaces ", typeof(string), " text with spaces ", null },
        { "ads", typeof(Kind), Kind.Ads, null },
        { "LEVEL", typeof(Kind), Kind.Level, null },
        { "1", typeof(Kind), Kind.Ads, null },
        { "0", typeof(int), 0, null },
        { "false", typeof(bool), false, null },
        { "Bonus", typeof(Kind), null, "one of Level, Ads" },
        { "TRUE", typeof(bool), true, null },
        { "yes", typeof(bool), false, "true or false" },
        { "42", typeof(int), 42, null },
        { "-7", typeof(short), (short)-7, null },
        { "65535", typeof(ushort), (ushort)65535, null },
        { "4.5", typeof(int), 0, "a whole number" },
        { "9000000000", typeof(long), 9000000000L, null },
        { "12", typeof(ulong), 12UL, null },
        { "12", typeof(uint), 12u, null },
        { "2.5", typeof(float), 2.5f, null },
        { "abc", typeof(float), 0f, "a number" },
        { "1e3", typeof(double), 1000d, null },
        { "x", typeof(decimal), null, null },
        { "x", typeof(DateTime), null, null },
    };

    [Theory]
    [MemberData(nameof(AotCases))]
    public void Aot_converts_by_the_table_of_types_and_names_what_text_it_does_not_understand(string? text, Type type, object? expected, string? complaint)
    {
        var converter = new RSDConverterAOT();
        Assert.Equal(expected, converter.Convert(text, type));
        Assert.Equal(complaint, converter.Expected(text, type));
    }

    [Fact]
    public void Lists_and_arrays_split_at_commas_with_spaces_removed()
    {
        var converter = new RSDConverterAOT();

        Assert.Equal(new[] { "a", "b", "c" }, (string?[])converter.Convert("a, b,c", typeof(string[]))!);
        // An empty element keeps its place, as null for text and 0 for numbers. An unreadable enum
        // element becomes Level, although an unknown name on its own converts to null.
        Assert.Equal(new[] { "a", null, "b" }, (string?[])converter.Convert("a,,b", typeof(string[]))!);
        Assert.Equal(new List<int> { 1, 0, 3 }, converter.Convert("1, x ,3", typeof(List<int>)));
        Assert.Equal(new List<int> { 1, 0, 3 }, converter.Convert("1,,3", typeof(List<int>)));
        Assert.Equal(new List<Kind> { Kind.Ads, Kind.Level }, converter.Convert("ads,bogus", typeof(List<Kind>)));
        Assert.Equal(new List<Kind> { Kind.Ads, Kind.Level }, converter.Convert("ads,level", typeof(IReadOnlyList<Kind>)));
        Assert.Null(converter.Convert("1,2", typeof(Dictionary<int, int>)));
    }

    [Fact]
    public void Default_converter_gives_defaults_for_empty_text_and_goes_through_the_platform_conversion()
    {
        var sink = new MemoryLogSink();
        var converter = new RSDConverterDefault(new Log(sink));

        // Here empty text gives 0 for an int, where the other converter returns null.
        Assert.Equal(0, converter.Convert("", typeof(int)));
        Assert.False((bool)converter.Convert(null, typeof(bool))!);
        Assert.Null(converter.Convert("", typeof(string)));
        Assert.Equal(12.5m, converter.Convert("12.5", typeof(decimal)));
        Assert.Equal(new[] { "a", null, "b" }, (string?[])converter.Convert("a,,b", typeof(string[]))!);
        Assert.Empty(sink.Entries);
    }

    [Fact]
    public void Default_converter_warns_for_a_type_without_a_text_conversion_and_raises_for_bad_text()
    {
        var sink = new MemoryLogSink();
        var converter = new RSDConverterDefault(new Log(sink));

        Assert.Null(converter.Convert("x", typeof(Log)));
        Assert.Equal($"[RSDConverter] ConvertValue : Failed to find converter for '{typeof(Log)}'", Assert.Single(sink.Warnings));
        Assert.ThrowsAny<Exception>(() => converter.Convert("abc", typeof(int)));
    }
}
