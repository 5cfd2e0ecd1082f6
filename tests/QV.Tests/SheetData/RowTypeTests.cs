/*
 * Checks row types at their edges, through RSDRowType for whether a class can hold rows,
 * RSDTypeLookup for finding it by name, and an initialized asset for what its members receive. The
 * nested classes are the awkward cases: an abstract one, one without a parameterless constructor,
 * and one with a read-only property.
 */
using Engine.Diagnostics;
using RSD;

namespace QV.Tests.SheetData;

/// <summary>Which classes can hold rows, which of their members a sheet fills, and how class names are found.</summary>
public sealed class RowTypeTests
{
    public abstract class AbstractRow
    {
        // Public on purpose: reflection finds this constructor, yet it can make no row.
        public AbstractRow()
        {
        }

        public string? Id { get; set; }
    }

    /// <summary>
    /// The primary constructor is the only one, so no instance can be made without an id.
    /// </summary>
    public sealed class RowWithArguments(string id)
    {
        public string Id { get; } = id;
    }

    public sealed class RowWithReadOnlyName
    {
        public string? Id { get; set; }

        public string Name => "fixed";
    }

    [Theory]
    [InlineData(typeof(AbstractRow))]
    [InlineData(typeof(RowWithArguments))]
    public void A_class_that_cannot_be_made_without_arguments_holds_no_rows(Type type)
    {
        Assert.Null(RSDRowType.Of(type));
    }

    [Fact]
    public void A_property_without_a_public_setter_is_left_alone_without_an_error()
    {
        var sink = new MemoryLogSink();
        // The JSON supplies a Name on purpose: "given" must be skipped, leaving "fixed", while Id
        // is still filled.
        RSDAsset asset = Sheets.Asset(sink, """{"Sample":[{"Id":"a","Name":"given"}]}""", new RSDSheetDesc("Sample", typeof(RowWithReadOnlyName).FullName!));

        asset.Init();

        RowWithReadOnlyName row = Assert.Single(asset.GetSheet<RowWithReadOnlyName>("Sample"));
        Assert.Equal(("a", "fixed"), (row.Id, row.Name));
        Assert.Empty(sink.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("No.Such.Row")]
    public void A_missing_or_unknown_class_name_resolves_to_nothing(string? name)
    {
        Assert.Null(RSDTypeLookup.Resolve(name));
    }

    [Fact]
    public void A_sheet_description_always_has_a_list_of_field_names()
    {
        var desc = new RSDSheetDesc("Sample", Sheets.Sample);
        string[] before = desc.FieldNames;
        // Assigning null must read back as an empty array, so callers can loop over the names
        // without a null check.
        desc.FieldNames = null!;

        Assert.Empty(before);
        Assert.Empty(desc.FieldNames);
        Assert.Equal(["en", "fr"], new RSDSheetDesc("Sample", Sheets.Sample, fieldNames: ["en", "fr"]).FieldNames);
    }
}
