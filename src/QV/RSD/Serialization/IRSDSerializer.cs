namespace RSD;

/// <summary>Turns the cached JSON of an asset into typed rows: sheet name to (row id to row), rows in sheet order.</summary>
public interface IRSDSerializer
{
    /// <summary>The rows of every sheet of <paramref name="data"/> that <paramref name="sheetDesc"/> describes.</summary>
    /// <exception cref="RSDFormatException">The text is not JSON, or breaks the shape of the sheet format.</exception>
    Dictionary<string, OrderedDictionary<string, object>> Deserialize(IReadOnlyList<RSDSheetDesc> sheetDesc, string data);
}
