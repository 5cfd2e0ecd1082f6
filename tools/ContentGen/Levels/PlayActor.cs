using ContentGen.Art;

namespace ContentGen.Levels;

/// <summary>
/// An actor of a level played by hand (dragged, held, hooked, tapped): its id, which is also its point's name, and its
/// drawing in background pixels, or no drawing for an invisible anchor (a rod's tip). One made <paramref name="Later"/>
/// is left to the level's own play, which creates it when the moment comes.
/// </summary>
internal sealed record PlayActor(string Id, Item? Drawing, float X = 0, float Y = 0, bool Later = false)
{
    /// <summary>An actor drawn as a sprite that stands at the centre of its drawing.</summary>
    public static PlayActor Drawn(Item drawing, bool later = false) => new(drawing.Key, drawing, Later: later);

    /// <summary>An invisible actor at (x, y) of the background.</summary>
    public static PlayActor Anchor(string id, float x, float y) => new(id, null, x, y);
}
