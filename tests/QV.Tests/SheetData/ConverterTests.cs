using Engine.Diagnostics;
using RSD;

namespace QV.Tests.SheetData;

public class ConverterTests
{
    public static TheoryData<string?, Type, object?> AotCases => new()
    {
        { null, typeof(string), null },
        { "", typeof(int), null },
        { "", typeof(string[]), null },
        { " text with spaces ", typeof(string), " text with spaces " },
        { "ads", typeof(Kind), Kind.Ads },
        { "LEVEL", typeof(Kind), Kind.Level },
        { "1", typeof(Kind), Kind.Ads },
        { "Bonus", typeof(Kind), null },
        { "TRUE", typeof(bool), true },
        { "yes", typeof(bool), false },
        { "42", typeof(int), 42 },
        { "-7", typeof(short), (short)-7 },
        { "65535", typeof(ushort), (ushort)65535 },
        { "4.5", typeof(int), 0 },
        { "9000000000", typeof(long), 9000000000L },
        { "12", typeof(ulong), 12UL },
        { "12", typeof(uint), 12u },
        { "2.5", typeof(float), 2.5f },
        { "abc", typeof(float), 0f },
        { "1e3", typeof(double), 1000d },
        { "x", typeof(decimal), null },
        { "x", typeof(DateTime), null },
    };

    [Theory]
    [MemberData(nameof(AotCases))]
    public void Aot_converts_by_the_table_of_types(string? text, Type type, object? expected) =>
        Assert.Equal(expected, new RSDConverterAOT().Convert(text, type));

    [Fact]
    public void Lists_and_arrays_split_at_commas_with_spaces_removed()
    {
        var converter = new RSDConverterAOT();

        Assert.Equal(new[] { "a", "b", "c" }, (string?[])converter.Convert("a, b,c", typeof(string[]))!);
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
