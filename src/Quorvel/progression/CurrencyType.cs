/*
 * Keys the currencies in CurrencyRepository and tags each saved amount.
 */
namespace Quorvel.Progression;

public enum CurrencyType
{
    Light = 0,
}
