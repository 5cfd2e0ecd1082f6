using Engine.Diagnostics;
using RSD;

namespace QV.Tests.SheetData;

public sealed class AssetFileCheckTests
{
    private const string Desc = """{"_sheetName":"Sample","_targetClass":"QV.Tests.SheetData.SampleRow"}""";

    [Theory]
    [InlineData("""{"_sheets":[null]}""", "_sheets[0] is null")]
    [InlineData("""{"_sheets":[DESC, 4]}""", "_sheets[1] is a number")]
    [InlineData("""{"_sheets":{"a":1}}""", "_sheets is an object")]
    [InlineData("""{"_sheets":[{"_sheetName":"Sample"}]}""", "_sheets[0]._targetClass is null")]
    [InlineData("""{"_sheets":[{"_sheetName":"Sample","_targetClass":7}]}""", "_sheets[0]._targetClass is a number")]
    [InlineData("""{"_sheets":[{"_sheetName":"S","_targetClass":"T","_majorDimension":"Up"}]}""", "_sheets[0]._majorDimension is \"Up\"")]
    [InlineData("""{"_sheets":[DESC],"_cachedJsonData":{"Sample":[{"Id":"a"},null]}}""", "_cachedJsonData.Sample[1] is null")]
    [InlineData("""{"_sheets":[DESC],"_cachedJsonData":{"Sample":{"Id":"a"}}}""", "_cachedJsonData.Sample is an object")]
    [InlineData("""{"_sheets":[DESC],"_cachedJsonData":{"Sample":[{"Id":{"x":1}}]}}""", "_cachedJsonData.Sample[0].Id is an object")]
    [InlineData("""{"_sheets":[DESC],"_cachedJsonData":"{\"Sample\":[{\"Id\":"}""", "the text of _cachedJsonData is not valid JSON at line 1")]
    [InlineData("""{"_sheets":[DESC],"_cachedJsonData":7}""", "_cachedJsonData is a number")]
    [InlineData("""{"_serverURL":false}""", "_serverURL is a boolean")]
    [InlineData("{\n  \"_sheets\": [\n    DESC\n  ],\n  \"_cachedJsonData\": {\n    \"Sample\": [\n      {\"Id\": \"a\",}", "line 7")]
    [InlineData("", "line 1, byte 1")]
    [InlineData("[]", "the file holds an array")]
    public void A_file_that_breaks_the_asset_format_is_rejected_whole_with_the_place_of_the_fault(string text, string place)
    {
        var sink = new MemoryLogSink();

        RSDAsset asset = RSDAssetReader.Read(text.Replace("DESC", Desc, StringComparison.Ordinal), new Log(sink), "Data/Sample.json");

        Assert.Empty(asset.SheetDescriptions);
        Assert.False(asset.Init(null, new RSDSerializerDefaultMini(null, new Log(sink))));
        string error = Assert.Single(sink.Errors);
        Assert.Contains("Data/Sample.json", error);
        Assert.Contains(place, error);
    }

    [Fact]
    public void Null_cells_and_cached_data_as_text_are_the_format_and_read()
    {
        var sink = new MemoryLogSink();

        RSDAsset asset = RSDAssetReader.Read($$"""{"_sheets":[{{Desc}}],"_cachedJsonData":"{\"Sample\":[{\"Id\":\"a\",\"Name\":null}]}"}""", new Log(sink), "Data/Sample.json");

        Assert.True(asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(sink))));
        Assert.Equal("a", Assert.Single(asset.GetSheet<SampleRow>()).Id);
        Assert.StartsWith("Cannot parse Id of data type SampleRow", Assert.Single(sink.Errors));
    }
}
