namespace Quorvel.Desktop.Tests.Support;

/// <summary>A theory that drives a real window through xdotool; skipped as <see cref="KeyboardFactAttribute"/> is.</summary>
public sealed class KeyboardTheoryAttribute : TheoryAttribute
{
    public KeyboardTheoryAttribute()
    {
        Skip = KeyboardFactAttribute.SkipReason();
    }
}
