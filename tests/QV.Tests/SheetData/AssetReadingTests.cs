/*
 * Pins down how an RSDAsset turns JSON sheets into typed rows, how its accessors find them and
 * what gets logged on the way. Many tests build the asset with Sheets.Mini, which hands it back
 * with its rows read, while Sheets.Asset gives one that holds no rows until Init runs. A message
 * log beside the asset lets the tests check exact texts and counts as well as values. The position
 * of a row is written two ways: positional ids and format errors count from 0, cell and duplicate
 * errors from 1.
 */
using Engine.Diagnostics;
using RSD;

namespace QV.Tests.SheetData;

public class AssetReadingTests
{
    [Fact]
    public void Members_are_assigned_in_declaration_order_properties_before_fields()
    {
        var desc = new RSDSheetDesc("Ordered", typeof(OrderedRow).FullName!);
        RSDAsset asset = Sheets.Mini(out _, """{"Ordered":[{"Alpha":"1","Field":"f","Id":"a","Zeta":"z"}]}""", desc);

        OrderedRow row = asset.GetFromSheet<OrderedRow>("a")!;

        // The cells come as Alpha, Field, Id, Zeta, so the expected order can only stem from the
        // class. Field leaves no entry in Assigned and is checked by its value instead.
        Assert.Equal(["Zeta", "Id", "Alpha"], row.Assigned);
        Assert.Equal("f", row.Field);
    }

    [Fact]
    public void Rows_are_keyed_by_id_or_by_position_when_the_id_is_missing_empty_or_spelled_otherwise()
    {
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """
            {"Sample":[{"Id":"first"},{"Name":"no id"},{"Id":"","Name":"empty id"},{"ID":"upper","Name":"upper"},{"id":"lower"}]}
            """);

        // A row without a usable Id gets its index in the sheet as key, counted from 0 over the
        // whole sheet, so the second row is 1 and not 0. ID and id do not match, as the case of
        // the name counts.
        Assert.Equal(["first", "1", "2", "3", "4"], asset.GetIds("Sample"));
        Assert.Equal("no id", asset.GetFromSheet<SampleRow>("1")!.Name);
        Assert.Equal("upper", asset.GetFromSheet<SampleRow>("3")!.Name);
        Assert.Null(asset.GetFromSheet<SampleRow>("3")!.Id);
        // Only the empty id cell is an error: a missing or differently spelled column is simply not there.
        Assert.StartsWith("Cannot parse Id of data type SampleRow: ", Assert.Single(log.Errors));
    }

    [Fact]
    public void Cells_convert_through_their_text_and_a_null_cell_is_logged_and_skipped()
    {
        // The Unknown cell adds no error, so the four below come from Name, Ratio, Count and Type.
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """
            {"Sample":[{"Id":7,"Name":null,"Count":3,"Ratio":"abc","Big":9000000000,"Flag":true,"Type":"ads",
                        "Tags":"a, b,c","Numbers":"1,2","Note":"n","Unknown":"x"},
                       {"Id":"8","Type":"Bonus","Count":"4.5"}]}
            """);

        SampleRow row = asset.GetFromSheet<SampleRow>("7")!;
        // A null cell leaves the member with the value it had before, here unset; 'abc' in Ratio
        // instead reads as 0.
        Assert.Equal("unset", row.Name);
        Assert.Equal(3, row.Count);
        Assert.Equal(0f, row.Ratio);
        Assert.Equal(9000000000L, row.Big);
        Assert.True(row.Flag);
        Assert.Equal(Kind.Ads, row.Type);
        Assert.Equal(new[] { "a", "b", "c" }, row.Tags);
        Assert.Equal([1, 2], row.Numbers!);
        Assert.Equal("n", row.Note);
        // The null cell fails; text the converter does not understand reads as its default and is named with its row.
        List<string> errors = log.Errors.ToList();
        Assert.Equal(4, errors.Count);
        // The message opens with the word Id for a failing Name cell too; the column concerned
        // stands in the parentheses, with the row counted from 1.
        Assert.StartsWith("Cannot parse Id of data type SampleRow: ", errors[0]);
        Assert.Contains("(sheet Sample, row 1, column Name)", errors[0]);
        Assert.Equal(
            ["sheet Sample row Id 7: Ratio is 'abc', not a number; it reads as 0",
             "sheet Sample row Id 8: Count is '4.5', not a whole number; it reads as 0",
             "sheet Sample row Id 8: Type is 'Bonus', not one of Level, Ads; it reads as Level"],
            errors.Skip(1));

        SampleRow second = asset.GetFromSheet<SampleRow>("8")!;
        Assert.Equal(Kind.Level, second.Type);
        Assert.Equal(0, second.Count);
    }

    [Fact]
    public void A_duplicate_id_is_logged_and_the_first_row_kept()
    {
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """{"Sample":[{"Id":"a","Name":"one"},{"Id":"a","Name":"two"},{"Id":"b"}]}""");

        Assert.Equal("one", asset.GetFromSheet<SampleRow>("a")!.Name);
        Assert.Equal(2, asset.GetSheet<SampleRow>().Count);
        // Rows count from 1 here: the second row loses to the first and takes no place, so b is
        // the second of the two rows kept.
        Assert.Equal("Duplicated Id. Sheet Sample has already contained id a: row 2 repeats row 1, which is kept", Assert.Single(log.Errors));
    }

    [Fact]
    public void Sheets_are_matched_by_exact_name_and_the_first_description_of_a_type_wins()
    {
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """
            {"Stray":[{"Id":"x"}],"sample":[{"Id":"y"}],"Sample":[{"Id":"a"}],"Second":[{"Id":"b"}]}
            """,
            new RSDSheetDesc("Sample", Sheets.Sample), new RSDSheetDesc("Second", Sheets.Sample), new RSDSheetDesc("Missing", Sheets.Other));

        // Without a sheet name the accessor uses the first description for the type, so the rows
        // of Second need the name. Stray and the lower-case sample match no description and are
        // passed over without a message.
        Assert.Equal(["a"], asset.GetSheet<SampleRow>().Select(r => r.Id));
        Assert.Equal(["b"], asset.GetSheet<SampleRow>("Second").Select(r => r.Id));
        Assert.Empty(asset.GetSheet<OtherRow>());
        Assert.Equal("[RSDAsset] GetSheet : Cannot to find 'Missing' in cached data ...", Assert.Single(log.Errors));
        Assert.Equal([["a"], ["b"], []], asset.GetAllSheets<SampleRow>().Select(s => s.Select(r => r.Id!).ToArray()));
    }

    [Fact]
    public void Accessors_answer_missing_types_sheets_ids_and_positions_with_the_logged_texts()
    {
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """{"Sample":[{"Id":"a"},{"Id":"b"}]}""",
            new RSDSheetDesc("Sample", Sheets.Sample), new RSDSheetDesc("Others", Sheets.Other));
        string typeName = typeof(SampleRow).FullName!;

        Assert.Equal("a", asset.GetFromSheet<SampleRow>(0)!.Id);
        Assert.Equal("b", asset.GetFromSheet<SampleRow>(1)!.Id);
        // With two rows the valid positions are 0 and 1; 2 and -1 give null and add nothing to the
        // logs checked below.
        Assert.Null(asset.GetFromSheet<SampleRow>(2));
        Assert.Null(asset.GetFromSheet<SampleRow>(-1));
        Assert.Null(asset.GetFromSheet<SampleRow>("zz"));
        Assert.Null(asset.GetFromSheet<OtherRow>("a"));
        Assert.Null(asset.GetFromSheet<SampleRow>("Nowhere", "a"));
        Assert.Null(asset.GetFromSheet<SampleRow>("Sample", "zz"));
        // No description names ConverterTests, so it serves as an undescribed type: GetFromSheet
        // answers null without a warning or error, whereas GetSheet logs an error and returns an
        // empty list.
        Assert.Null(asset.GetFromSheet<ConverterTests>("a"));
        Assert.Empty(asset.GetSheet<ConverterTests>());

        // Warnings come in call order, one for each failed lookup by id or by sheet name; lookups
        // by type add the full type name at the end.
        Assert.Equal(
        [
            "[RSDAsset] GetFromSheet : Cannot to find 'zz' in 'sheet' ..." + typeName,
            "[RSDAsset] GetFromSheet : Cannot to find 'Others' in cached data ..." + typeof(OtherRow).FullName,
            "[RSDAsset] GetFromSheet : Cannot to find 'Nowhere' in cached data ...",
            "[RSDAsset] GetFromSheet : Cannot to find 'zz' in 'sheet' ...",
        ], log.Warnings);
        Assert.Equal($"[RSDAsset] GetSheet : no type '{typeof(ConverterTests)}' in cached data ...", Assert.Single(log.Errors));
    }

    [Fact]
    public void Before_any_rows_are_read_every_accessor_answers_empty_without_a_message()
    {
        var sink = new MemoryLogSink();
        RSDAsset asset = Sheets.Asset(sink, """{"Sample":[{"Id":"a"}]}""");

        Assert.False(asset.HasData);
        Assert.Empty(asset.GetSheet<SampleRow>());
        Assert.Empty(asset.GetSheet<SampleRow>("Sample"));
        Assert.Null(asset.GetFromSheet<SampleRow>("a"));
        Assert.Null(asset.GetFromSheet<SampleRow>("Sample", "a"));
        Assert.Null(asset.GetFromSheet<SampleRow>(0));
        Assert.False(asset.DeserializeData("""{"Sample":[]}"""));
        // The count is taken before the empty text is tried, so it covers the first call alone;
        // the later call is checked for its false result and for logging no error.
        Assert.Equal("[RSDAsset] DeserializeData : _serialized is null", Assert.Single(sink.Warnings));
        Assert.False(asset.DeserializeData(""));
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void Init_without_a_serializer_takes_the_localization_reader_which_records_the_language_columns()
    {
        var sink = new MemoryLogSink();
        var desc = new RSDSheetDesc("Sample", Sheets.Sample, fieldNames: ["stale"]);
        RSDAsset asset = Sheets.Asset(sink, """{"Sample":[{"Id":"a","Name":"x","Count":""},{"Id":"b","Name":"y","Flag":"true"}]}""", desc);

        Assert.True(asset.Init());

        Assert.Equal(
        [
            "[RSDAsset] Init : Initializing default RSD serializer 'RSDSerializerDefaultLit'",
            "[RSDSerializerDefaultLit] Creating default converter 'RSDConverterDefault' ...",
        ], sink.Entries.Select(e => e.Message).Take(2));
        // Names are gathered over all rows, so Flag from the second row is listed. Id is left out,
        // and so is Count, whose single cell is empty. The stale name is gone because reading
        // replaces the recorded list.
        Assert.Equal(["Name", "Flag"], asset.GetFieldNames<SampleRow>());
        Assert.Empty(asset.GetFieldNames<OtherRow>());
        Assert.Equal(0, asset.GetFromSheet<SampleRow>("a")!.Count);
    }

    [Fact]
    public void A_description_whose_class_cannot_be_resolved_is_logged_and_skipped()
    {
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """{"Ghost":[{"Id":"g"}],"Sample":[{"Id":"a"}]}""",
            new RSDSheetDesc("Ghost", "No.Such.Row"), new RSDSheetDesc("Sample", Sheets.Sample));

        // Ghost comes first and fails, and Sample is still read after it, so one bad class costs
        // its own sheet and no other.
        Assert.Equal("Error    Ghost No.Such.Row", Assert.Single(log.Errors));
        Assert.Single(asset.GetSheet<SampleRow>());
    }

    /// <summary>
    /// Each pair holds a text and the start of the reason expected for it. Rows count from 0 here:
    /// in the third case a and b are indexes 0 and 1, so the number 3 is row 2.
    /// </summary>
    public static TheoryData<string, string> BrokenTexts => new()
    {
        { "[1,2]", "the root is an array, not an object" },
        { """{"Sample":"rows"}""", "sheet 'Sample' is a string, not an array of rows" },
        { """{"Sample":[{"Id":"a"},{"Id":"b"},3]}""", "sheet 'Sample' row 2 is a number, not an object" },
        { """{"Sample":[{"Id":"a"}""", "the text is not JSON" },
        { """{"Sample":[{"Id":"a"},]}""", "the text is not JSON" },
        { "not json at all", "the text is not JSON" },
        { "true", "the root is a boolean, not an object" },
        { "\"rows\"", "the root is a string, not an object" },
        { """{"Sample":null}""", "sheet 'Sample' is null, not an array of rows" },
        { """{"Sample":{"Id":"a"}}""", "sheet 'Sample' is an object, not an array of rows" },
        { """{"Sample":[[]]}""", "sheet 'Sample' row 0 is an array, not an object" },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void Text_that_breaks_the_format_fails_with_one_error_and_keeps_the_rows_read_before(string text, string reason)
    {
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """{"Sample":[{"Id":"kept"}]}""");

        Assert.False(asset.DeserializeData(text));

        Assert.StartsWith("[RSDAsset] DeserializeData : " + reason, Assert.Single(log.Errors));
        // In the row 2 case two good rows come before the bad one, yet neither appears: new rows
        // take the place of the old ones after the whole text has proved readable.
        Assert.Equal("kept", Assert.Single(asset.GetSheet<SampleRow>()).Id);
    }

    [Fact]
    public void A_derived_row_class_is_filled_base_members_first()
    {
        var desc = new RSDSheetDesc("Derived", typeof(DerivedRow).FullName!);
        RSDAsset asset = Sheets.Mini(out MemoryLogSink log, """{"Derived":[{"Extra":"e","Id":"d1","Name":"n","Base":"b"}]}""", desc);

        DerivedRow row = Assert.Single(asset.GetSheet<DerivedRow>());

        Assert.Equal(("d1", "n", "e", "b"), (row.Id, row.Name, row.Extra, row.Base));
        Assert.Equal(["Id", "Name", "Extra"], row.Assigned);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Boolean_and_number_cells_give_their_text_to_text_columns()
    {
        RSDAsset asset = Sheets.Mini(out _, """{"Sample":[{"Id":1.50,"Name":false,"Note":true},{"Id":"2","Name":true,"Flag":false}]}""");

        // The key is the number as written, 1.50 and not 1.5, so a lookup must use the same
        // digits.
        SampleRow first = asset.GetFromSheet<SampleRow>("1.50")!;
        SampleRow second = asset.GetFromSheet<SampleRow>("2")!;

        Assert.Equal(("false", "true"), (first.Name, first.Note));
        Assert.Equal(("true", false), (second.Name, second.Flag));
    }

    [Fact]
    public void Ids_are_listed_only_once_rows_are_read_and_only_for_sheets_that_have_them()
    {
        var sink = new MemoryLogSink();
        RSDAsset unread = Sheets.Asset(sink, """{"Sample":[{"Id":"a"}]}""");
        RSDAsset asset = Sheets.Mini(out _, """{"Sample":[{"Id":"a"},{"Id":"b"}]}""");

        Assert.Empty(unread.GetIds("Sample"));
        Assert.Equal(["a", "b"], asset.GetIds("Sample"));
        Assert.Empty(asset.GetIds("Other"));
        Assert.True(asset.HasData);
    }

    [Fact]
    public void A_new_read_replaces_the_rows_wholesale_and_earlier_lists_keep_the_old_rows()
    {
        RSDAsset asset = Sheets.Mini(out _, """{"Sample":[{"Id":"old"}]}""");
        // Taken before the second read on purpose: had the asset refilled this list in place, it
        // would show new1 and new2.
        List<SampleRow> before = asset.GetSheet<SampleRow>();

        Assert.True(asset.DeserializeData("""{"Sample":[{"Id":"new1"},{"Id":"new2"}]}"""));

        Assert.Equal("old", Assert.Single(before).Id);
        Assert.Equal(["new1", "new2"], asset.GetSheet<SampleRow>().Select(r => r.Id));
        Assert.Null(asset.GetFromSheet<SampleRow>("old"));
    }

    [Fact]
    public void An_asset_file_is_read_with_its_sheets_and_cached_json_and_a_broken_one_gives_an_empty_asset()
    {
        var sink = new MemoryLogSink();
        // The class name is written out here and must change together with SampleRow or its
        // namespace, or the row is not found.
        RSDAsset asset = RSDAssetReader.Read("""
            {"_serverURL":"http://sheets","_spreadsheetId":"abc","_sheets":[{"_sheetName":"Sample","_targetClass":"QV.Tests.SheetData.SampleRow","_majorDimension":"Columns"}],
             "_cachedJsonData":{"Sample":[{"Id":"a"}]}}
            """, new Log(sink));
        RSDAsset broken = RSDAssetReader.Read("{", new Log(sink), "Broken.json");

        Assert.True(asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(sink))));
        Assert.Equal("a", asset.GetFromSheet<SampleRow>("a")!.Id);
        Assert.Equal(RSDSheetDesc.Dimension.Columns, asset.SheetDescriptions[0].MajorDimension);
        Assert.Equal("http://sheets/getSheets?spreadsheetId=abc&requestData=Sample:Columns", asset.RequestURL);
        Assert.Empty(broken.SheetDescriptions);
        Assert.False(broken.Init());
        // Both files log to the same sink, so the single error also proves that the good one, and
        // Init on either, logged none.
        Assert.StartsWith("[RSDAssetReader] Read : Broken.json cannot be read", Assert.Single(sink.Errors));
    }
}
