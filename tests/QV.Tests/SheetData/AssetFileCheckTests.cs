/*
 * Feeds JSON text to RSDAssetReader and checks what becomes of it. Text that breaks the format
 * must give an empty asset that refuses Init, with a single error naming the file and the place.
 * Text in the format, hand-edited variants included, must give an asset with its settings and
 * descriptions. Init with a serializer then turns the cached data into typed rows, which GetSheet
 * returns.
 */
using Engine.Diagnostics;
using RSD;

namespace QV.Tests.SheetData;

public sealed class AssetFileCheckTests
{
    /// <summary>
    /// A valid description on a single line, put in wherever a case says DESC. Being one line, it
    /// does not shift the line numbers a case expects.
    /// </summary>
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
    [InlineData("\"text\"", "the file holds text")]
    [InlineData("""{"_sheets":[{"_sheetName":"","_targetClass":"T"}]}""", "_sheets[0]._sheetName is text, not the text of a name")]
    [InlineData("""{"_sheets":[{"_sheetName":"S","_targetClass":"T","_majorDimension":"1"}]}""", "_sheets[0]._majorDimension is \"1\"")]
    [InlineData("""{"_sheets":[{"_sheetName":"S","_targetClass":"T","_majorDimension":7}]}""", "_sheets[0]._majorDimension is 7, not Rows or Columns")]
    [InlineData("""{"_sheets":[{"_sheetName":"S","_targetClass":"T","_majorDimension":"Sideways-and-then-some-more-words"}]}""", "is \"Sideways-and-then-some-more-w..., not")]
    [InlineData("""{"_sheets":[{"_sheetName":"S","_targetClass":"T","_majorDimension":"Sideways-and-then-some-more1"}]}""", "is \"Sideways-and-then-some-more1\", not")]
    [InlineData("""{"_sheets":[{"_sheetName":"S","_targetClass":"T","_fieldNames":"en"}]}""", "_sheets[0]._fieldNames is not an array of text")]
    [InlineData("""{"_sheets":[{"_sheetName":"S","_targetClass":"T","_fieldNames":["en",3]}]}""", "_sheets[0]._fieldNames is not an array of text")]
    [InlineData("""{"_spreadsheetId":5}""", "_spreadsheetId is a number, not text")]
    [InlineData("""{"_idLookupFileName":["x"]}""", "_idLookupFileName is an array, not text")]
    [InlineData("""{"_sheets":[DESC],"_cachedJsonData":{"Sample":[{"Id":"a","Tags":["x"]}]}}""", "_cachedJsonData.Sample[0].Tags is an array, not a cell value")]
    [InlineData("""{"_sheets":[DESC],"_cachedJsonData":"[1]"}""", "the text of _cachedJsonData holds an array, not an object")]
    public void A_file_that_breaks_the_asset_format_is_rejected_whole_with_the_place_of_the_fault(string text, string place)
    {
        // The same sink serves the reader and the serializer, so the single error asserted below
        // covers both reading and Init.
        var sink = new MemoryLogSink();

        RSDAsset asset = RSDAssetReader.Read(text.Replace("DESC", Desc, StringComparison.Ordinal), new Log(sink), "Data/Sample.json");

        // Nothing is kept from a faulty file, not even valid descriptions that precede the fault,
        // as in [DESC, 4].
        Assert.Empty(asset.SheetDescriptions);
        // A rejected asset reports failure from Init and must not log a second error while doing
        // so.
        Assert.False(asset.Init(null, new RSDSerializerDefaultMini(null, new Log(sink))));
        string error = Assert.Single(sink.Errors);
        Assert.Contains("Data/Sample.json", error);
        Assert.Contains(place, error);
    }

    [Fact]
    public void A_hand_edited_file_with_comments_and_trailing_commas_is_read_with_all_its_settings()
    {
        var sink = new MemoryLogSink();

        // Besides the comment and the trailing commas, this covers the spellings of a dimension:
        // "columns" in lower case and 1 both mean Columns, and 0 means Rows.
        RSDAsset asset = RSDAssetReader.Read("""
            {
              // edited by hand
              "_serverURL": "http://sheets", "_spreadsheetId": "S9", "_idLookupFileName": "RowIds",
              "_sheets": [
                {"_sheetName":"Sample","_targetClass":"QV.Tests.SheetData.SampleRow","_majorDimension":"columns","_fieldNames":["en","fr"],},
                {"_sheetName":"Other","_targetClass":"QV.Tests.SheetData.OtherRow","_majorDimension":1},
                {"_sheetName":"Third","_targetClass":"QV.Tests.SheetData.OtherRow","_majorDimension":0},
              ],
              "_cachedJsonData": {"Sample":[{"Id":"a",},],},
            }
            """, new Log(sink), "Data/Sample.json");

        Assert.Empty(sink.Errors);
        Assert.Equal(("http://sheets", "S9", "RowIds"), (asset.ServerURL, asset.SpreadsheetId, asset.IdLookupFileName));
        Assert.Equal(
            [RSDSheetDesc.Dimension.Columns, RSDSheetDesc.Dimension.Columns, RSDSheetDesc.Dimension.Rows],
            asset.SheetDescriptions.Select(d => d.MajorDimension));
        Assert.Equal(["en", "fr"], asset.SheetDescriptions[0].FieldNames);
        // The converter is needed here because Init has to build real rows from the cached data.
        Assert.True(asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(sink))));
        Assert.Equal("a", Assert.Single(asset.GetSheet<SampleRow>()).Id);
    }

    [Fact]
    public void A_file_without_settings_or_sheets_is_an_empty_asset_with_the_default_settings()
    {
        var sink = new MemoryLogSink();

        // Absent keys are no error, and the file name may be left out.
        RSDAsset asset = RSDAssetReader.Read("{}", new Log(sink));

        Assert.Empty(sink.Errors);
        Assert.Empty(asset.SheetDescriptions);
        // Missing text settings come back as empty strings, not null; only the lookup file name
        // has a default of its own.
        Assert.Equal(("", "", RSDAsset.DefaultIdLookupFileName, ""), (asset.ServerURL, asset.SpreadsheetId, asset.IdLookupFileName, asset.CachedJsonData));
        Assert.Equal(("", "", RSDSheetDesc.Dimension.Rows), (new RSDSheetDesc().SheetName, new RSDSheetDesc().TargetClass, new RSDSheetDesc().MajorDimension));
    }

    [Fact]
    public void Null_cells_and_cached_data_as_text_are_the_format_and_read()
    {
        var sink = new MemoryLogSink();

        // Here the cached data is JSON inside a JSON text, hence the escaped quotes. With the
        // doubled dollar sign single braces stay literal and only {{Desc}} is filled in.
        RSDAsset asset = RSDAssetReader.Read($$"""{"_sheets":[{{Desc}}],"_cachedJsonData":"{\"Sample\":[{\"Id\":\"a\",\"Name\":null}]}"}""", new Log(sink), "Data/Sample.json");

        Assert.True(asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(sink))));
        Assert.Equal("a", Assert.Single(asset.GetSheet<SampleRow>()).Id);
        // The null Name passes the format check. The one message concerns Id, and the row is
        // delivered in spite of it.
        Assert.StartsWith("Cannot parse Id of data type SampleRow", Assert.Single(sink.Errors));
    }
}
