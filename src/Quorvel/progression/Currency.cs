using Engine.Diagnostics;

namespace Quorvel.Progression;

/// <summary>A named resource value of one <see cref="CurrencyType"/>.</summary>
public class Currency : ResourceValue
{
    public Currency(string name, CurrencyType type, ILog log, float maxValue = float.MaxValue)
        : base(log, maxValue)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }

    public CurrencyType Type { get; }
}
