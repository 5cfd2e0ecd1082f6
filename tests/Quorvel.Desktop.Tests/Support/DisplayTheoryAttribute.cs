namespace Quorvel.Desktop.Tests.Support;

/// <summary>A theory that needs a display to open a window; skipped as <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay())
        {
            Skip = DisplayFactAttribute.NoDisplay;
        }
    }
}
