/*
 * Row classes that the sheet tests fill by reflection from JSON. SampleRow and OtherRow hold plain
 * values, while OrderedRow, BaseRow and DerivedRow note each property assignment in a list, so
 * that a test can check the order as well as the result.
 */
namespace QV.Tests.SheetData;

public enum Kind
{
    Level = 0,
    Ads = 1,
}

/// <summary>A row whose setters record the order the reader assigns them in.</summary>
public sealed class OrderedRow
{
    public readonly List<string> Assigned = new();

    private string? id;

    /// <summary>
    /// Declared as Zeta, Id, Alpha, the properties are in neither alphabetical nor reverse order of
    /// importance to Id, so the recorded list shows which order was used. The value itself is
    /// dropped.
    /// </summary>
    public string? Zeta
    {
        get => null;
        set => Assigned.Add("Zeta");
    }

    public string? Id
    {
        get => id;
        set
        {
            id = value;
            Assigned.Add("Id");
        }
    }

    public int Alpha
    {
        get => 0;
        set => Assigned.Add("Alpha");
    }

    /// <summary>
    /// A field has no setter to run, so filling it leaves no entry in Assigned.
    /// </summary>
    public string? Field;
}

/// <summary>A row of every convertible kind.</summary>
public sealed class SampleRow
{
    public string? Id { get; set; }

    /// <summary>
    /// Starts as something other than null, as Count starts at -1, so a member left alone can be
    /// told from one assigned null or 0.
    /// </summary>
    public string? Name { get; set; } = "unset";

    public int Count { get; set; } = -1;

    public float Ratio { get; set; }

    public long Big { get; set; }

    public bool Flag { get; set; }

    public Kind Type { get; set; }

    public string?[]? Tags { get; set; }

    public List<int>? Numbers { get; set; }

    public string? Note;
}

public sealed class OtherRow
{
    public string? Id { get; set; }

    public string? Value { get; set; }
}

/// <summary>A row class built on another; its setters record the order the reader assigns them in.</summary>
public class BaseRow
{
    /// <summary>
    /// Setters of the derived class write to this same list, which shows the order across both
    /// classes.
    /// </summary>
    public readonly List<string> Assigned = new();

    private string? id;

    public string? Id
    {
        get => id;
        set
        {
            id = value;
            Assigned.Add("Id");
        }
    }

    public string? Base;
}

public sealed class DerivedRow : BaseRow
{
    private string? name;
    private string? extra;

    public string? Name
    {
        get => name;
        set
        {
            name = value;
            Assigned.Add("Name");
        }
    }

    public string? Extra
    {
        get => extra;
        set
        {
            extra = value;
            Assigned.Add("Extra");
        }
    }
}
