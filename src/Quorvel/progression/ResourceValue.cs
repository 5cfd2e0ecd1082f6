using Engine.Diagnostics;

namespace Quorvel.Progression;

/// <summary>
/// A non-negative amount with a cap. Amounts added go through the gain calculator, so modifiers can scale them;
/// the whole-number view rounds up.
/// </summary>
public class ResourceValue
{
    protected float totalAmount;
    protected readonly List<Action<float>> listeners = new();
    private readonly ILog log;

    public ResourceValue(ILog log, float maxValue = float.MaxValue)
    {
        this.log = log;
        MaxValue = maxValue;
        GainCalculator = new Stat(log, baseValue: 1, maxValue: maxValue);
    }

    public Stat GainCalculator { get; }

    public float MaxValue { get; set; }

    /// <summary>The amount rounded up to a whole number (saturating at the largest int).</summary>
    public int TotalAmount
    {
        get
        {
            float ceiling = MathF.Ceiling(totalAmount);
            return ceiling >= int.MaxValue ? int.MaxValue : (int)ceiling;
        }
    }

    public float TotalAmountFloat => totalAmount;

    public IReadOnlyList<StatModifier> Modifiers => GainCalculator.Modifiers;

    /// <summary>Sets the amount, clamped to 0 … <see cref="MaxValue"/>.</summary>
    public virtual void SetAmount(float amount, bool invokeEvent = true)
    {
        totalAmount = float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, MaxValue);
        Notify(invokeEvent);
    }

    /// <summary>Adds what the gain calculator makes of <paramref name="amount"/>, capped at <see cref="MaxValue"/>; a negative amount is refused.</summary>
    public virtual void Add(float amount, bool invokeEvent = true)
    {
        if (amount < 0 || float.IsNaN(amount))
        {
            log.Error("Added amount need to be greater than 0");
            return;
        }
        GainCalculator.BaseValue = amount;
        totalAmount = Math.Min(totalAmount + GainCalculator.Value, MaxValue);
        Notify(invokeEvent);
    }

    /// <summary>Takes <paramref name="amount"/> away, stopping at 0; a negative amount is refused.</summary>
    public virtual void Substract(float amount, bool invokeEvent = true)
    {
        if (amount < 0 || float.IsNaN(amount))
        {
            log.Error("Substracted amount need to be greater than 0");
            return;
        }
        totalAmount = Math.Max(0, totalAmount - amount);
        Notify(invokeEvent);
    }

    /// <summary>The amount after adding <paramref name="amount"/> at the calculator's current factor (not what <see cref="Add"/> would compute).</summary>
    public float PredictAdd(float amount) => Math.Min(GainCalculator.Value * amount + totalAmount, MaxValue);

    /// <summary>Caps the gain calculator, not <see cref="MaxValue"/>.</summary>
    public void SetConstrainMax(float max) => GainCalculator.SetConstraintMax(max);

    public void AddListener(Action<float> callback) => listeners.Add(callback);

    /// <summary>Removes the first registered callback equal to <paramref name="callback"/>.</summary>
    public void RemoveListenter(Action<float> callback) => listeners.Remove(callback);

    public void ClearListeners() => listeners.Clear();

    public void AddModifier(StatModifier modifier) => GainCalculator.AddModifier(modifier);

    public void RemoveModifier(StatModifier modifier) => GainCalculator.RemoveModifier(modifier);

    /// <summary>Removes every modifier whose source is <paramref name="source"/>; the first argument is not used.</summary>
    public void RemoveModifierFromSource(StatModifier? modifier, object? source) => GainCalculator.RemoveAllModifiersFromSource(source);

    public void ClearModifiers() => GainCalculator.ClearModifiers();

    private void Notify(bool invokeEvent)
    {
        if (!invokeEvent)
        {
            return;
        }
        foreach (Action<float> listener in listeners.ToArray())
        {
            listener(totalAmount);
        }
    }
}
