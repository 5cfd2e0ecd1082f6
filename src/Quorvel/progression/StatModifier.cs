/*
 * Holds an amount, how it applies and its place in the order, plus a link back to the stat that
 * Stat.AddModifier sets, through which a later change of the amount triggers a recalculation.
 */
using System.Globalization;

namespace Quorvel.Progression;

/// <summary>One change to a <see cref="Stat"/>; changing <see cref="Value"/> makes the owning stat recalculate.</summary>
public class StatModifier
{
    private float value;
    private Stat? stat;

    public StatModifier(float value, StatModType type, int order)
        : this(value, type, order, null)
    {
    }

    public StatModifier(float value, StatModType type, int order, object? source)
    {
        this.value = value;
        Type = type;
        Order = order;
        Source = source;
    }

    /// <summary>
    /// The type's number serves as the order, so flat modifiers sort before percentages: base 10
    /// with Flat 5 and PercentAdd 0.2 gives (10 + 5) * 1.2 = 18.
    /// </summary>
    public StatModifier(float value, StatModType type, object? source)
        : this(value, type, (int)type, source)
    {
    }

    public float Value
    {
        get => value;
        set
        {
            this.value = value;
            // Must follow the assignment, because the stat reads Value back while recalculating;
            // without an owner the number is only stored.
            stat?.Recalculate();
        }
    }

    public StatModType Type { get; }

    public int Order { get; }

    public object? Source { get; }

    /// <summary>"Flat", "PercentAdd" and "PercentMult" name a type; anything else is <see cref="StatModType.Flat"/>.</summary>
    public static StatModType StringToType(string? text) => text switch
    {
        "PercentAdd" => StatModType.PercentAdd,
        "PercentMult" => StatModType.PercentMul,
        _ => StatModType.Flat,
    };

    /// <summary>
    /// Sets only the back link, replacing any earlier owner; it neither adds this modifier to the
    /// stat's list nor recalculates.
    /// </summary>
    public void SetStat(Stat? owner) => stat = owner;

    /// <summary>
    /// The copy shares the Source reference but has no owner until it is added to a stat.
    /// </summary>
    public StatModifier Clone() => new(value, Type, Order, Source);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}, {8}: {9}",
        "value", value, "type", Type, "Order", Order, "Source", Source, "stat", stat);
}
