using System.Data;
using System.Globalization;

namespace QV;

/// <summary>
/// An arithmetic expression over the two parameters <c>baseVal</c> and <c>tier</c> (for instance
/// "baseVal * 2 + tier"), in the syntax of <see cref="DataColumn.Expression"/>. It is stored as text, so it
/// serialises as its <see cref="Formular"/>.
/// </summary>
[Serializable]
public class Formula
{
    private const string BaseValName = "baseVal";
    private const string TierName = "tier";
    private const string ResultName = "result";

    public Formula()
    {
    }

    public Formula(string formular) => Formular = formular;

    /// <summary>The expression text.</summary>
    public string Formular { get; set; } = "";

    /// <summary>The expression's value with the parameters given; <see cref="EvaluateException"/> or <see cref="SyntaxErrorException"/> when it is not a valid expression of them.</summary>
    public float Calculate(float baseVal, float tier)
    {
        using var table = new DataTable { Locale = CultureInfo.InvariantCulture };
        table.Columns.Add(BaseValName, typeof(double));
        table.Columns.Add(TierName, typeof(double));
        table.Columns.Add(ResultName, typeof(double), Formular);
        DataRow row = table.Rows.Add(baseVal, tier);
        return Convert.ToSingle(row[ResultName], CultureInfo.InvariantCulture);
    }
}
