namespace RSD;

/// <summary>One sheet of an <see cref="RSDAsset"/>: its name, the class of its rows and its column names.</summary>
public sealed class RSDSheetDesc
{
    private readonly string _sheetName;
    private readonly string _targetClass;
    private readonly Dimension _majorDimension;
    private string[] _fieldNames;

    public RSDSheetDesc()
        : this("", "")
    {
    }

    public RSDSheetDesc(string sheetName, string targetClass, Dimension majorDimension = Dimension.Rows, string[]? fieldNames = null)
    {
        _sheetName = sheetName;
        _targetClass = targetClass;
        _majorDimension = majorDimension;
        _fieldNames = fieldNames ?? [];
    }

    /// <summary>How the spreadsheet service lays the sheet out; sent with a fetch, not used in reading.</summary>
    public enum Dimension
    {
        Rows = 0,
        Columns = 1,
    }

    public string SheetName => _sheetName;

    /// <summary>The namespace-qualified name of the row class, resolved at run time.</summary>
    public string TargetClass => _targetClass;

    public Dimension MajorDimension => _majorDimension;

    /// <summary>The column names; the localization reader sets them to the language columns it finds.</summary>
    public string[] FieldNames
    {
        get => _fieldNames;
        set => _fieldNames = value ?? [];
    }
}
