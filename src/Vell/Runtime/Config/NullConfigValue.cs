namespace Vell.Runtime.Config;

/// <summary>The value of a configuration that has none: 0, empty and false.</summary>
public sealed class NullConfigValue : IConfigValue
{
    public float Float => 0f;

    public int Int => 0;

    public string String => "";

    public bool Boolean => false;
}
