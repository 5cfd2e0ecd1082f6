using System.Globalization;
using Engine.Diagnostics;

namespace Quorvel.Progression;

/// <summary>
/// A value built from a base value and an ordered list of modifiers, kept within a minimum and a maximum.
/// Listeners hear the final value when it moves by more than a ten-thousandth.
/// </summary>
public class Stat
{
    private const float AnnounceThreshold = 0.0001f;

    protected float _baseValue;
    protected float _value;
    protected float _minValue;
    protected float _maxValue = float.MaxValue;
    protected readonly List<StatModifier> attributeModifiers = new();
    protected readonly List<Action<float>> _listeners = new();

    private readonly ILog log;
    private float announcedValue;

    public Stat(ILog log, float baseValue = 0, float minValue = 0, float maxValue = float.MaxValue)
    {
        this.log = log;
        _minValue = minValue;
        _maxValue = Math.Max(minValue, maxValue);
        BaseValue = baseValue;
    }

    /// <summary>The final value before the last change.</summary>
    public float LastValue { get; protected set; }

    public float Value => _value;

    public float MinValue => _minValue;

    public float MaxValue => _maxValue;

    public IReadOnlyList<StatModifier> Modifiers => attributeModifiers;

    public float BaseValue
    {
        get => _baseValue;
        set
        {
            float clamped = Math.Clamp(value, _minValue, _maxValue);
            if (Math.Abs(clamped - _baseValue) > float.Epsilon)
            {
                _baseValue = clamped;
                Recalculate();
            }
        }
    }

    public void AddListener(Action<float> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<float> listener) => _listeners.Remove(listener);

    public void AddModifier(StatModifier modifier)
    {
        modifier.SetStat(this);
        attributeModifiers.Add(modifier);
        attributeModifiers.Sort((a, b) => a.Order.CompareTo(b.Order));
        Recalculate();
    }

    public bool RemoveModifier(StatModifier modifier)
    {
        if (!attributeModifiers.Remove(modifier))
        {
            return false;
        }
        modifier.SetStat(null);
        Recalculate();
        return true;
    }

    public bool RemoveAllModifiersFromSource(object? source)
    {
        int removed = attributeModifiers.RemoveAll(m => Equals(m.Source, source));
        if (removed > 0)
        {
            Recalculate();
        }
        return removed > 0;
    }

    public void ClearModifiers()
    {
        attributeModifiers.Clear();
        Recalculate();
    }

    public bool HasModifier(StatModifier modifier) => attributeModifiers.Contains(modifier);

    public int CountModifiersFromSource(object? source) => attributeModifiers.Count(m => Equals(m.Source, source));

    public StatModifier GetModifier(int index) => attributeModifiers[index];

    /// <summary>Sets the upper constraint unless it is below the lower one; does not recalculate.</summary>
    public void SetConstraintMax(float max)
    {
        if (max < _minValue)
        {
            log.Error("Max value " + Text(max) + " cannot be smaller than Min value  " + Text(_minValue));
            return;
        }
        _maxValue = max;
    }

    /// <summary>Sets the lower constraint unless it is above the upper one; does not recalculate.</summary>
    public void SetConstraintMin(float min)
    {
        if (min > _maxValue)
        {
            log.Error("Min value " + Text(min) + " cannot be greater than Max value  " + Text(_maxValue));
            return;
        }
        _minValue = min;
    }

    /// <summary>Recomputes the final value and tells the listeners when it moved.</summary>
    public void Recalculate()
    {
        LastValue = _value;
        _value = Math.Clamp(CalculateFinalValue(_baseValue), _minValue, _maxValue);
        if (Math.Abs(_value - announcedValue) > AnnounceThreshold)
        {
            announcedValue = _value;
            foreach (Action<float> listener in _listeners.ToArray())
            {
                listener(_value);
            }
        }
    }

    /// <summary>Flat modifiers add, runs of adjacent percent-add modifiers add up before they multiply, percent-mul ones multiply.</summary>
    private float CalculateFinalValue(float baseValue)
    {
        float value = baseValue;
        float percentSum = 0;
        for (int i = 0; i < attributeModifiers.Count; i++)
        {
            StatModifier modifier = attributeModifiers[i];
            switch (modifier.Type)
            {
                case StatModType.Flat:
                    value += modifier.Value;
                    break;
                case StatModType.PercentAdd:
                    percentSum += modifier.Value;
                    if (i + 1 >= attributeModifiers.Count || attributeModifiers[i + 1].Type != StatModType.PercentAdd)
                    {
                        value *= 1 + percentSum;
                        percentSum = 0;
                    }
                    break;
                case StatModType.PercentMul:
                    value *= 1 + modifier.Value;
                    break;
            }
        }
        return (float)Math.Round(value, 2, MidpointRounding.ToEven);
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
