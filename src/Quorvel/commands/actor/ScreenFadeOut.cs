using Engine.Resources;

namespace Quorvel.Commands;

/// <summary>Covers the screen: the fade canvas goes from clear to opaque.</summary>
public class ScreenFadeOut : ScreenFade
{
    public ScreenFadeOut(ResourceStore resources, float duration)
        : base(resources, duration, 1f)
    {
    }
}
