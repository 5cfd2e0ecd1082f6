using QV.EventSystem;

namespace Quorvel.Progression;

/// <summary>
/// The currencies by type; the screens add (source) and spend (sink) through it. Asking for a type that was never
/// added is a programming error.
/// </summary>
public class CurrencyRepository
{
    protected readonly Dictionary<CurrencyType, Currency> currencies = new();
    public IEnumerable<CurrencyType> CurrencyTypes => currencies.Keys;

    public IEnumerable<Currency> Currencies => currencies.Values;

    /// <summary>Adds a currency under its type; a second one of the same type throws.</summary>
    public void AddCurrency(Currency currency) => currencies.Add(currency.Type, currency);

    public Currency GetCurrency(CurrencyType type) => currencies[type];

    public string GetCurrencyName(CurrencyType type) => currencies[type].Name;

    public bool HasCurrencyType(CurrencyType type) => currencies.ContainsKey(type);

    public void SetAmount(CurrencyType type, float amount) => currencies[type].SetAmount(amount, true);

    public void Source(CurrencyType type, float amount, bool invokeEvent = true) => currencies[type].Add(amount, invokeEvent);

    public void Source(CurrencyType type, float amount, string location, string productId)
    {
        currencies[type].Add(amount, true);
        Messenger.Broadcast(EventKey.SourceCurrency, type, amount, location, productId);
    }

    public void Sink(CurrencyType type, float amount) => currencies[type].Substract(amount, true);

    public void Sink(CurrencyType type, float amount, string location, string productId)
    {
        currencies[type].Substract(amount, true);
        Messenger.Broadcast(EventKey.ConsumeCurrency, type, amount, location, productId);
    }

    /// <summary>True when the whole (rounded-up) amount covers <paramref name="amount"/>.</summary>
    public bool HasEnough(CurrencyType type, float amount) => amount <= currencies[type].TotalAmount;
}
