namespace Quorvel.Progression;

public static class StatModTypeHelper
{
    /// <summary>The display format of a modifier's value: a whole number for flat ones, a percentage otherwise.</summary>
    public static string FormatString(StatModType modType) => modType switch
    {
        StatModType.Flat => "{0:0}",
        StatModType.PercentAdd or StatModType.PercentMul => "{0:p}",
        _ => throw new ArgumentOutOfRangeException(nameof(modType), modType, null),
    };
}
