/*
 * Converts one JSON value to a requested .NET type, calling itself for list items and the members
 * of plain objects. Convert deals with null, strings, flags, enums and numbers, and passes the
 * rest to ToStructured, which tries the special types before falling back to ToPlainObject. The
 * order of these tests matters, because several types would also match a later one. Lists and
 * plain objects add their own step to the path of an error on its way out, so the caller can name
 * the exact spot. The parser uses a converter without resources or references, while
 * TemplateInstance supplies both for component fields.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Templates;

/// <summary>
/// Turns a JSON value of a template into a value of a field's type: numbers, booleans, strings, enums by name,
/// vectors ([x, y, z] or {"x", "y", "z"}), rotations as Euler degrees, colours ("#RRGGBB(AA)" or [r, g, b, a]),
/// rects ([x, y, width, height] or an object), arrays and lists of these, plain objects member by member,
/// resources by content path, and scene objects or components of the instance by reference.
/// Every mismatch is a <see cref="TemplateValueException"/> saying what was expected and what was found.
/// </summary>
internal sealed class TemplateValueConverter
{
    private readonly ResourceStore? resources;
    private readonly Func<string, Type, object?>? resolveReference;

    /// <param name="resources">Loads resource references; without it they are refused.</param>
    /// <param name="resolveReference">Finds an object or component of the instance being built; without it references are refused.</param>
    public TemplateValueConverter(ResourceStore? resources = null, Func<string, Type, object?>? resolveReference = null)
    {
        this.resources = resources;
        this.resolveReference = resolveReference;
    }

    /// <summary>
    /// The cast cannot meet null for a plain value type, since Convert has already refused it.
    /// </summary>
    public T Convert<T>(JsonElement value) => (T)Convert(value, typeof(T))!;

    public object? Convert(JsonElement value, Type target)
    {
        Type? underlying = Nullable.GetUnderlyingType(target);
        if (value.ValueKind == JsonValueKind.Null)
        {
            // Null suits a reference type or a nullable value type: an int? becomes null, while an
            // int is an error.
            return !target.IsValueType || underlying != null ? null : throw Mismatch(target, value);
        }
        // From here a nullable type is treated as the type it wraps; a boxed int can be set on an
        // int? member.
        target = underlying ?? target;
        if (target == typeof(string))
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Mismatch(target, value);
        }
        // Must come before the primitive test, because bool is a primitive too and would be sent
        // to ToNumber.
        if (target == typeof(bool))
        {
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Mismatch(target, value);
        }
        if (target.IsEnum)
        {
            return ToEnum(value, target);
        }
        if (target.IsPrimitive || target == typeof(decimal))
        {
            return ToNumber(value, target);
        }
        return ToStructured(value, target);
    }

    /// <summary>
    /// The vector, rectangle and colour tests compare exact types and come first, as those types
    /// would otherwise be filled member by member as plain objects.
    /// </summary>
    private object? ToStructured(JsonElement value, Type target)
    {
        if (target == typeof(Vector2))
        {
            float[] c = Components(value, target, ["x", "y"], 2);
            return new Vector2(c[0], c[1]);
        }
        // Two numbers are enough in an array: [1, 2] gives (1, 2, 0).
        if (target == typeof(Vector3))
        {
            float[] c = Components(value, target, ["x", "y", "z"], 2);
            return new Vector3(c[0], c[1], c[2]);
        }
        // An array needs all three angles, and "w" is refused as an unknown name, so raw
        // quaternion parts cannot be given.
        if (target == typeof(Quaternion))
        {
            float[] c = Components(value, target, ["x", "y", "z"], 3);
            return EulerAngles.ToQuaternion(new Vector3(c[0], c[1], c[2]));
        }
        if (target == typeof(Rect))
        {
            float[] c = Components(value, target, ["x", "y", "width", "height"], 4);
            return new Rect(c[0], c[1], c[2], c[3]);
        }
        if (target == typeof(Color))
        {
            return ToColor(value);
        }
        if (ListElementType(target) is Type element)
        {
            return ToList(value, target, element);
        }
        if (typeof(SceneObject) == target || typeof(Transform) == target || typeof(Component).IsAssignableFrom(target))
        {
            return ToReference(value, target);
        }
        if (resources != null && resources.CanLoad(target))
        {
            return value.ValueKind == JsonValueKind.String ? LoadNamed(target, value.GetString()!) : throw Mismatch(target, value, "a content path");
        }
        return ToPlainObject(value, target);
    }

    // A resource the content does not have leaves the field empty, as before, but no longer without a word.
    private object? LoadNamed(Type target, string path)
    {
        object? loaded = resources!.Load(target, path);
        // An empty path that loads nothing is not logged, so "" can stand for no resource. Any
        // other path that fails is logged, yet the build goes on with null.
        if (loaded == null && path.Length > 0)
        {
            resources.Host.Log.Error($"A template names the {target.Name.ToLowerInvariant()} '{path}', which the content does not have");
        }
        return loaded;
    }

    private static object ToEnum(JsonElement value, Type target)
    {
        string? name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // Enum.TryParse also takes digits; a template names the member.
        if (name != null && name.Length > 0 && !char.IsAsciiDigit(name[0]) && name[0] != '-'
            && Enum.TryParse(target, name, ignoreCase: false, out object? parsed))
        {
            return parsed!;
        }
        throw new TemplateValueException($"expected one of {target.Name} ({string.Join(", ", Enum.GetNames(target))}), got {Describe(value)}");
    }

    private static object ToNumber(JsonElement value, Type target)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            throw Mismatch(target, value);
        }
        // Each arm boxes exactly the target's type, which matters in ToList: a List<float> filled
        // through IList refuses a boxed double. Null marks a number that does not fit, such as 300
        // for a byte or 2.5 for an int.
        object? number = Type.GetTypeCode(target) switch
        {
            TypeCode.Single => value.GetSingle(),
            TypeCode.Double => value.GetDouble(),
            TypeCode.Decimal => value.TryGetDecimal(out decimal m) ? m : null,
            TypeCode.Int32 => value.TryGetInt32(out int i) ? i : null,
            TypeCode.Int64 => value.TryGetInt64(out long l) ? l : null,
            TypeCode.Int16 => value.TryGetInt16(out short s) ? s : null,
            TypeCode.Byte => value.TryGetByte(out byte b) ? b : null,
            TypeCode.SByte => value.TryGetSByte(out sbyte sb) ? sb : null,
            TypeCode.UInt16 => value.TryGetUInt16(out ushort us) ? us : null,
            TypeCode.UInt32 => value.TryGetUInt32(out uint ui) ? ui : null,
            TypeCode.UInt64 => value.TryGetUInt64(out ulong ul) ? ul : null,
            _ => throw new TemplateValueException($"fields of type {target.Name} cannot be set from a template"),
        };
        return number ?? throw new TemplateValueException($"expected a whole number that fits {target.Name}, got {Describe(value)}");
    }

    /// <summary>
    /// Reads numbers in the order of names, from an array by position or from an object by name.
    /// The required count binds arrays only; whatever an object leaves out stays 0, so {"y": 5} for
    /// a Vector3 gives (0, 5, 0).
    /// </summary>
    private static float[] Components(JsonElement value, Type target, string[] names, int required)
    {
        var result = new float[names.Length];
        if (value.ValueKind == JsonValueKind.Array)
        {
            int count = value.GetArrayLength();
            if (count < required || count > names.Length)
            {
                // A Vector3 given as [1] reports "2 to 3 numbers", and a Rect of the wrong length
                // "4 numbers".
                throw Mismatch(target, value, $"{required}{(required < names.Length ? $" to {names.Length}" : "")} numbers");
            }
            for (int i = 0; i < count; i++)
            {
                result[i] = Number(value[i], target, value);
            }
            return result;
        }
        if (value.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty p in value.EnumerateObject())
            {
                // Names must match in case, and a repeated name overwrites the earlier number.
                int index = Array.IndexOf(names, p.Name);
                if (index < 0)
                {
                    throw new TemplateValueException($"{target.Name} has no component '{p.Name}' (only {string.Join(", ", names)})");
                }
                result[index] = Number(p.Value, target, value);
            }
            return result;
        }
        throw Mismatch(target, value);
    }

    /// <summary>
    /// The error quotes the whole vector or colour rather than the bad item, so the reader sees its
    /// surroundings.
    /// </summary>
    private static float Number(JsonElement item, Type target, JsonElement whole) =>
        item.ValueKind == JsonValueKind.Number ? item.GetSingle() : throw Mismatch(target, whole);

    private static Color ToColor(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(value.GetString()!, out Color parsed)
                ? parsed
                : throw new TemplateValueException($"expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", got {Describe(value)}");
        }
        if (value.ValueKind == JsonValueKind.Object)
        {
            float[] named = Components(value, typeof(Color), ["r", "g", "b", "a"], 0);
            // The array alone cannot tell a missing alpha from one of 0, so the key is looked up:
            // {"r": 1} is opaque red, and with "a": 0 it is fully transparent.
            return new Color(named[0], named[1], named[2], value.TryGetProperty("a", out _) ? named[3] : 1f);
        }
        float[] c = Components(value, typeof(Color), ["r", "g", "b", "a"], 3);
        // Components has thrown for anything but an array, so asking for the length is valid here.
        // [1, 0, 0] gets alpha 1.
        return new Color(c[0], c[1], c[2], value.GetArrayLength() == 4 ? c[3] : 1f);
    }

    private object ToList(JsonElement value, Type target, Type element)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Mismatch(target, value, "an array");
        }
        // The element type is known only at run time, so the list is made by reflection and filled
        // through the non-generic IList.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        int index = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            try
            {
                list.Add(Convert(item, element));
            }
            catch (TemplateValueException ex)
            {
                // The index counts from 0, so a bad third item is reported at [2].
                throw ex.Within($"[{index}]");
            }
            index++;
        }
        // A List<T> can be handed over as it is, also where the member is an interface such as
        // IReadOnlyList<T>. Only arrays need the copy below, and an empty JSON array gives an
        // empty array, not null.
        if (!target.IsArray)
        {
            return list;
        }
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private object? ToReference(JsonElement value, Type target)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            throw Mismatch(target, value, "a reference \"Path/To/Object\" or \"Path/To/Object:ComponentType\"");
        }
        // This is the case for an object's own keys, which are read before any object exists to
        // refer to.
        if (resolveReference == null)
        {
            throw new TemplateValueException($"references to objects ({target.Name}) are only allowed in component fields");
        }
        return resolveReference(value.GetString()!, target);
    }

    private object ToPlainObject(JsonElement value, Type target)
    {
        // Value types pass without a declared constructor, because Activator can still make a
        // zeroed one.
        if (target.IsAbstract || target.IsInterface || (!target.IsValueType && target.GetConstructor(Type.EmptyTypes) == null))
        {
            throw new TemplateValueException($"fields of type {target.FullName} cannot be set from a template");
        }
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(target, value, "an object");
        }
        // Made anew for each conversion, so copies of a template do not share it, and members the
        // JSON leaves out keep what the constructor gave them. Held as object so that a struct
        // stays in one box; with a typed local, each Set would change a temporary copy.
        object instance = Activator.CreateInstance(target)!;
        foreach (JsonProperty p in value.EnumerateObject())
        {
            try
            {
                // Stays inside the try so that an unknown member name also gets its place in the
                // path.
                TemplateMember member = TemplateMembers.Find(target, p.Name);
                member.Set(instance, Convert(p.Value, member.Type));
            }
            catch (TemplateValueException ex)
            {
                throw ex.Within("." + p.Name);
            }
        }
        return instance;
    }

    /// <summary>The element type when <paramref name="type"/> is an array or a list a <see cref="List{T}"/> can stand for.</summary>
    private static Type? ListElementType(Type type)
    {
        if (type.IsArray)
        {
            // An array of several dimensions gets null here and is later refused by ToPlainObject,
            // having no parameterless constructor.
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }
        if (!type.IsGenericType || type.GetGenericArguments().Length != 1)
        {
            return null;
        }
        Type element = type.GetGenericArguments()[0];
        // Accepts List<T> itself and the interfaces it implements, such as IList<T> or
        // IEnumerable<T>; other generic types with one argument give null.
        return type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element : null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression.
    /// </summary>
    private static TemplateValueException Mismatch(Type target, JsonElement value, string? expected = null) =>
        new($"expected {expected ?? Expected(target)}, got {Describe(value)}");

    /// <summary>
    /// Bool is tested before the primitives, or its message would ask for a number.
    /// </summary>
    private static string Expected(Type target) => target == typeof(string) ? "a string"
        : target == typeof(bool) ? "true or false"
        : target.IsPrimitive ? $"a number ({target.Name})"
        : $"a {target.Name}";

    private static string Describe(JsonElement value)
    {
        string raw = value.GetRawText();
        // Keeps the log line short: text over 40 characters is cut to 37 plus three dots, 40 in
        // all.
        if (raw.Length > 40)
        {
            raw = raw[..37] + "...";
        }
        return $"{value.ValueKind.ToString().ToLowerInvariant()} {raw}";
    }
}
