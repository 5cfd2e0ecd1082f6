namespace Quorvel.Progression;

/// <summary>How a <see cref="StatModifier"/> changes a stat; the numeric value is also the default order.</summary>
public enum StatModType
{
    Flat = 0,
    PercentAdd = 1,
    PercentMul = 2,
}
