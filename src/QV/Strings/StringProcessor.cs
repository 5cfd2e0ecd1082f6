using Engine.Objects;

namespace QV.Strings;

/// <summary>Applies its modifiers in order, each to the result of the one before; empty entries are passed over.</summary>
public sealed class StringProcessor : Component
{
    private BaseStringModifier?[] _modifiers = [];

    public BaseStringModifier?[] Modifiers
    {
        get => _modifiers;
        set => _modifiers = value ?? [];
    }

    public string Process(string text)
    {
        foreach (BaseStringModifier? modifier in _modifiers)
        {
            if (modifier != null)
            {
                text = modifier.Processing(text);
            }
        }
        return text;
    }
}
