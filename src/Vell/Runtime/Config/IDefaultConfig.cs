namespace Vell.Runtime.Config;

/// <summary>Default configuration values by id, one list of ids per type.</summary>
public interface IDefaultConfig
{
    IReadOnlyList<string> IntIds { get; }

    IReadOnlyList<string> FloatIds { get; }

    IReadOnlyList<string> StringIds { get; }

    IReadOnlyList<string> BoolIds { get; }

    /// <summary>Sets the default of <paramref name="id"/>; returns this config so that calls chain.</summary>
    IDefaultConfig SetInt(string id, int value);

    IDefaultConfig SetFloat(string id, float value);

    IDefaultConfig SetString(string id, string value);

    IDefaultConfig SetBool(string id, bool value);

    /// <summary>Every id with its value (int, float, string or bool): ints first, then floats, strings and bools, each in the order first set.</summary>
    IReadOnlyDictionary<string, object> Export();
}
