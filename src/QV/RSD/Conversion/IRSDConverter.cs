namespace RSD;

/// <summary>Turns the text of a sheet cell into a value of a row member's type.</summary>
public interface IRSDConverter
{
    /// <summary>The value of <paramref name="type"/> that <paramref name="text"/> stands for, or null for no value.</summary>
    object? Convert(string? text, Type type);
}
