using Engine.Rendering;
using Engine.Resources;

namespace Quorvel.Desktop.RenderCheck;

/// <summary>The pictures and the font of the render check, from content (tools/ContentGen makes the pictures).</summary>
internal sealed class RenderCheckArt
{
    public RenderCheckArt(ResourceStore resources)
    {
        White = resources.Load<Sprite>("Sprites/RenderCheck/White");
        Disc = resources.Load<Sprite>("Sprites/RenderCheck/Disc");
        Checker = resources.Load<Sprite>("Sprites/RenderCheck/Checker");
        Arrow = resources.Load<Sprite>("Sprites/RenderCheck/Arrow");
        Check = resources.Load<Sprite>("Sprites/RenderCheck/Check");
        Panel = resources.Load<Sprite>("Sprites/RenderCheck/Panel");
        Button = resources.Load<Sprite>("Sprites/RenderCheck/Button");
        Font = resources.Load<Font>("Fonts/DejaVuSans");
    }

    public Sprite? White { get; }

    public Sprite? Disc { get; }

    public Sprite? Checker { get; }

    public Sprite? Arrow { get; }

    public Sprite? Check { get; }

    public Sprite? Panel { get; }

    public Sprite? Button { get; }

    public Font? Font { get; }

    /// <summary>True when every picture was found (the font may be missing: texts then use the built-in one).</summary>
    public bool IsComplete => White != null && Disc != null && Checker != null && Arrow != null && Check != null && Panel != null && Button != null;
}
