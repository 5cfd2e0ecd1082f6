using System.Reflection;

namespace Engine.SaveFiles;

/// <summary>
/// A value of a type with one element in each of its arrays and lists, at every depth: written once, it makes the JSON
/// serializer learn every type that a real value's collections hold, where an empty value would leave the element types
/// to be learnt by the first real write.
/// </summary>
public static class JsonSample
{
    // Deep enough for a save's tree; a type that holds itself stops here.
    private const int MaxDepth = 8;

    /// <summary>A sample of <paramref name="type"/>; null for a type without a parameterless constructor.</summary>
    public static object? Of(Type type) => Of(type, 0);

    private static object? Of(Type type, int depth)
    {
        if (depth > MaxDepth || type.IsPrimitive || type == typeof(string) || type.IsEnum)
        {
            return null;
        }
        if (type.IsArray)
        {
            Type element = type.GetElementType()!;
            Array array = Array.CreateInstance(element, 1);
            array.SetValue(Of(element, depth + 1) ?? Default(element), 0);
            return array;
        }
        if (type.IsAbstract || type.IsInterface || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null))
        {
            return null;
        }
        if (Activator.CreateInstance(type) is not { } value)
        {
            // A nullable value type, whose default is no value.
            return null;
        }
        if (value is System.Collections.IList list && type.IsGenericType && type.GetGenericArguments() is [Type item])
        {
            list.Add(Of(item, depth + 1) ?? Default(item));
            return value;
        }
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
        {
            if (Of(field.FieldType, depth + 1) is { } sample)
            {
                field.SetValue(value, sample);
            }
        }
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0))
        {
            if (Of(property.PropertyType, depth + 1) is { } sample)
            {
                property.SetValue(value, sample);
            }
        }
        return value;
    }

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
