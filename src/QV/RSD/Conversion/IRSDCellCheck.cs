namespace RSD;

/// <summary>
/// A converter that can tell text it does not understand from text that stands for a value: a converter that maps
/// "five" to 0 loses the maker's mistake, which the reader can then report.
/// </summary>
public interface IRSDCellCheck
{
    /// <summary>What <paramref name="type"/> expects ("a whole number", "true or false", ...) when
    /// <paramref name="text"/> is not such a value; null when it is, or when the text is empty.</summary>
    string? Expected(string? text, Type type);
}
