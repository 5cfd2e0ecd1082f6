namespace Quorvel.Progression;

/// <summary>Sends a currency message (its name, then type, amount, location and product id) on the message bus.</summary>
public delegate void CurrencyBroadcast(string eventName, CurrencyType type, float amount, string location, string productId);
