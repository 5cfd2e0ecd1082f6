namespace Quorvel.Actors.Inputs;

/// <summary>The input of actors without one: it ignores activation and is never selected.</summary>
public sealed class NullInput : UIInput
{
    private static NullInput? value;

    private NullInput()
    {
    }

    /// <summary>The shared instance.</summary>
    public static NullInput Value => value ??= new NullInput();
}
