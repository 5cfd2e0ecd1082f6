using Quorvel.Progression;

namespace Quorvel.Persistence;

public class CurrencySave
{
    public CurrencyType Type;

    /// <summary>The currency's amount rounded up to a whole number.</summary>
    public int Amount;
}
