using Vell.Runtime.Config.Service.Simulated;

namespace Vell.Runtime.Config;

/// <summary>The service's value of one key as it was when this object was made.</summary>
public sealed class FirebaseConfigValue : IConfigValue
{
    public FirebaseConfigValue(ConfigValue value)
    {
        Float = (float)value.DoubleValue;
        Int = unchecked((int)value.LongValue);
        String = value.StringValue;
        Boolean = value.BooleanValue;
    }

    public float Float { get; }

    /// <summary>The service's 64-bit value cut to its low 32 bits.</summary>
    public int Int { get; }

    public string String { get; }

    public bool Boolean { get; }
}
