using System.Collections;

namespace RSD;

/// <summary>
/// The rules both converters share: text stays text, and a list or an array is one cell of comma-separated
/// items with every space removed, each item converted by the same converter.
/// </summary>
public abstract class RSDConverterBase : IRSDConverter
{
    public object? Convert(string? text, Type type)
    {
        if (string.IsNullOrEmpty(text))
        {
            return EmptyValue(type);
        }
        if (type == typeof(string))
        {
            return text;
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return ToArray(Items(text, type.GetElementType()!), type.GetElementType()!);
        }
        if (ListElementType(type) is Type element)
        {
            return ToList(Items(text, element), element);
        }
        return ConvertValue(text, type);
    }

    /// <summary>What an empty or absent cell gives.</summary>
    protected abstract object? EmptyValue(Type type);

    /// <summary>Converts text that is not empty to a type that is neither text nor a collection.</summary>
    protected abstract object? ConvertValue(string text, Type type);

    /// <summary>The default value of <paramref name="type"/>: null, zero or false.</summary>
    protected static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>The element type of a generic collection that a list can stand in for; null for any other type.</summary>
    private static Type? ListElementType(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }
        Type element = type.GetGenericArguments()[0];
        return type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element : null;
    }

    private List<object?> Items(string text, Type element) =>
        text.Replace(" ", "", StringComparison.Ordinal).Split(',').Select(piece => Convert(piece, element) ?? DefaultOf(element)).ToList();

    private static Array ToArray(List<object?> items, Type element)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }
        return array;
    }

    private static IList ToList(List<object?> items, Type element)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (object? item in items)
        {
            list.Add(item);
        }
        return list;
    }
}
