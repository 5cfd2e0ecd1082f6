using Engine.Resources;

namespace Quorvel.Commands;

/// <summary>Uncovers the screen: the fade canvas goes from opaque to clear.</summary>
public class ScreenFadeIn : ScreenFade
{
    public ScreenFadeIn(ResourceStore resources, float duration)
        : base(resources, duration, 0f)
    {
    }
}
