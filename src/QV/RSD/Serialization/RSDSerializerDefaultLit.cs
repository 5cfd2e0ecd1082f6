using System.Text.Json;
using Engine.Diagnostics;

namespace RSD;

/// <summary>
/// The localization serializer: reads the rows like its sister and also records, on each sheet description,
/// the column names after the first (the id column) as <see cref="RSDSheetDesc.FieldNames"/>: the languages.
/// </summary>
public sealed class RSDSerializerDefaultLit : RSDSerializer
{
    /// <param name="converter">The cell converter; <see cref="RSDConverterDefault"/> when null.</param>
    /// <param name="log">Where unreadable cells and duplicate ids are reported.</param>
    public RSDSerializerDefaultLit(IRSDConverter? converter, ILog log)
        : base(converter, log, nameof(RSDSerializerDefaultLit))
    {
    }

    protected override void OnRowRead(RSDSheetDesc desc, JsonElement rowObject) =>
        desc.FieldNames = rowObject.EnumerateObject().Skip(1).Select(member => member.Name).ToArray();
}
