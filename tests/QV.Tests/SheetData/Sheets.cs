using Engine.Diagnostics;
using RSD;

namespace QV.Tests.SheetData;

/// <summary>Builds assets over the test row classes.</summary>
internal static class Sheets
{
    public static readonly string Sample = typeof(SampleRow).FullName!;
    public static readonly string Other = typeof(OtherRow).FullName!;

    public static RSDAsset Asset(MemoryLogSink sink, string json, params RSDSheetDesc[] sheets) =>
        new(new Log(sink), sheets.Length > 0 ? sheets : [new RSDSheetDesc("Sample", Sample)], json);

    /// <summary>An asset initialized with the game-data serializer and converter; the log is cleared afterwards.</summary>
    public static RSDAsset Mini(out MemoryLogSink sink, string json, params RSDSheetDesc[] sheets)
    {
        sink = new MemoryLogSink();
        RSDAsset asset = Asset(sink, json, sheets);
        asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(sink)));
        return asset;
    }
}
