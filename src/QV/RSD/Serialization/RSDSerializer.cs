using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace RSD;

/// <summary>
/// The reading both serializers share. The root is an object with one member per sheet; each sheet is an
/// array of row objects whose members are matched to the row class's members by exact name. A row is keyed by
/// its id cell, or by its position when that is missing or empty; of two rows with one id the first is kept.
/// A cell that cannot be read is logged and skipped; a cell whose text the converter does not understand (see
/// <see cref="IRSDCellCheck"/>) keeps what the converter made of it and is logged with its row id, column and text.
/// Text that breaks the shape fails as a whole.
/// </summary>
public abstract class RSDSerializer : IRSDSerializer
{
    private static readonly JsonDocumentOptions ParseOptions = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    private readonly IRSDConverter converter;

    protected RSDSerializer(IRSDConverter? converter, ILog log, string serializerName)
    {
        Log = log;
        if (converter == null)
        {
            log.Info($"[{serializerName}] Creating default converter 'RSDConverterDefault' ...");
            converter = new RSDConverterDefault(log);
        }
        this.converter = converter;
    }

    /// <summary>Begins the message about a cell that cannot be read, followed by the row class's name and ": ".</summary>
    public const string UnreadableCellMessage = "Cannot parse Id of data type ";

    public IRSDConverter Converter => converter;

    /// <summary>The file the rows come from, named in the messages about them; none when empty.</summary>
    public string Source { get; init; } = "";

    protected ILog Log { get; }

    public Dictionary<string, OrderedDictionary<string, object>> Deserialize(IReadOnlyList<RSDSheetDesc> sheetDesc, string data)
    {
        using JsonDocument document = Parse(data);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new RSDFormatException($"the root is {Kind(root)}, not an object");
        }
        var result = new Dictionary<string, OrderedDictionary<string, object>>(StringComparer.Ordinal);
        foreach (JsonProperty member in root.EnumerateObject())
        {
            RSDSheetDesc? desc = sheetDesc.FirstOrDefault(d => d.SheetName == member.Name);
            RSDRowType? rowType = desc == null ? null : ResolveRowType(desc);
            if (desc == null || rowType == null)
            {
                continue;
            }
            if (!result.TryGetValue(desc.SheetName, out OrderedDictionary<string, object>? rows))
            {
                rows = new OrderedDictionary<string, object>(StringComparer.Ordinal);
                result.Add(desc.SheetName, rows);
            }
            ReadSheet(desc, rowType, member.Value, rows);
        }
        return result;
    }

    /// <summary>Called for every row object read from the sheet of <paramref name="desc"/>, before it becomes a row.</summary>
    protected virtual void OnRowRead(RSDSheetDesc desc, JsonElement rowObject)
    {
    }

    private static JsonDocument Parse(string data)
    {
        try
        {
            return JsonDocument.Parse(data, ParseOptions);
        }
        catch (JsonException ex)
        {
            throw new RSDFormatException($"the text is not JSON ({ex.Message})", ex);
        }
    }

    private static RSDRowType? ResolveRowType(RSDSheetDesc desc) =>
        RSDTypeLookup.Resolve(desc.TargetClass) is Type type ? RSDRowType.Of(type) : null;

    private static string Kind(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    private void ReadSheet(RSDSheetDesc desc, RSDRowType rowType, JsonElement sheet, OrderedDictionary<string, object> rows)
    {
        if (sheet.ValueKind != JsonValueKind.Array)
        {
            throw new RSDFormatException($"sheet '{desc.SheetName}' is {Kind(sheet)}, not an array of rows");
        }
        int position = 0;
        var firstRows = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (JsonElement element in sheet.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                throw new RSDFormatException($"sheet '{desc.SheetName}' row {position} is {Kind(element)}, not an object");
            }
            OnRowRead(desc, element);
            var badCells = new List<string>();
            object row = BuildRow(rowType, element, $"{SheetPlace(desc)}, row {position + 1}", badCells, out string id);
            if (id.Length == 0)
            {
                id = position.ToString(CultureInfo.InvariantCulture);
            }
            foreach (string badCell in badCells)
            {
                Log.Error($"{SheetPlace(desc)} row Id {id}: {badCell}");
            }
            if (!rows.TryAdd(id, row))
            {
                // Rows are counted from 1, as a spreadsheet shows them, so that the maker finds both.
                Log.Error($"Duplicated Id. Sheet {desc.SheetName} has already contained id {id}: row {position + 1} repeats row {firstRows[id] + 1}, which is kept");
            }
            firstRows.TryAdd(id, position);
            position++;
        }
    }

    // "Data/GameData.json, World" with a source, "sheet World" without.
    private string SheetPlace(RSDSheetDesc desc) => Source.Length > 0 ? $"{Source}, {desc.SheetName}" : $"sheet {desc.SheetName}";

    private object BuildRow(RSDRowType rowType, JsonElement rowObject, string where, List<string> badCells, out string id)
    {
        object row = rowType.Create();
        id = "";
        foreach (RSDRowMember member in rowType.Properties.Concat(rowType.Fields))
        {
            if (rowObject.TryGetProperty(member.Name, out JsonElement cell))
            {
                id = AssignCell(rowType, row, member, cell, where, badCells) ?? id;
            }
        }
        return row;
    }

    /// <summary>Assigns one cell; returns the row's id when the member is the id member and it converted, else null.</summary>
    private string? AssignCell(RSDRowType rowType, object row, RSDRowMember member, JsonElement cell, string where, List<string> badCells)
    {
        // The boundary between data and the game: whatever a cell or a converter throws is logged and the row goes on.
        try
        {
            string cellText = CellText(member, cell);
            object? value = converter.Convert(cellText, member.Type);
            if (member.IsId)
            {
                string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                if (text.Length == 0)
                {
                    throw new InvalidDataException($"The id cell '{member.Name}' is empty, so the row is keyed by its position.");
                }
                member.SetValue(row, value);
                return text;
            }
            value ??= member.Type.IsValueType ? Activator.CreateInstance(member.Type) : null;
            if ((converter as IRSDCellCheck)?.Expected(cellText, member.Type) is string expected)
            {
                badCells.Add($"{member.Name} is '{cellText}', not {expected}; it reads as {Convert.ToString(value, CultureInfo.InvariantCulture) ?? "nothing"}");
            }
            member.SetValue(row, value);
        }
        catch (Exception ex)
        {
            // The trace goes on a line of its own: the first line is the one a reader of the log acts on.
            Log.Error($"{UnreadableCellMessage}{rowType.Type.Name}: {ex.Message} ({where}, column {member.Name})\n{ex.StackTrace}");
        }
        return null;
    }

    private static string CellText(RSDRowMember member, JsonElement cell) => cell.ValueKind switch
    {
        JsonValueKind.String => cell.GetString()!,
        JsonValueKind.Number => cell.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => throw new InvalidDataException($"The cell '{member.Name}' holds {Kind(cell)}, which has no text."),
    };
}
