using ContentGen.Art;
using SkiaSharp;

namespace ContentGen.Levels;

/// <summary>
/// A level solved by one of the hands-on mechanics: a portrait background that fills the level camera's view, the
/// actors the script places, further named points, and the script's play, the part between the start and the end of
/// play.
/// </summary>
internal abstract class PlayScene : LevelScene
{
    public const int Width = TapScene.Width;
    public const int Height = TapScene.Height;

    /// <summary>The mechanic's name in the World sheet, which picks the HUD's banner.</summary>
    public abstract string Mechanic { get; }

    public abstract (string English, string Vietnamese) Instruction { get; }

    public abstract IReadOnlyList<Item> Background();

    public abstract IReadOnlyList<PlayActor> Actors();

    /// <summary>Points the play names that stand for no actor, in background pixels.</summary>
    public virtual IReadOnlyList<(string Name, float X, float Y)> Points() => [];

    /// <summary>
    /// Goals drawn in the background rather than as actors, which the instruction bubble must leave in sight (the
    /// tree whose apples are counted, the cover to rub ...), in background pixels.
    /// </summary>
    public virtual IReadOnlyList<SKRect> Sights() => [];

    /// <summary>The rectangle of <paramref name="wide"/> x <paramref name="high"/> world units around (x, y) of the background.</summary>
    protected static SKRect UnitsAround(float x, float y, float wide, float high) =>
        SKRect.Create(x - wide * Unit / 2, y - high * Unit / 2, wide * Unit, high * Unit);

    private const float Unit = Checks.DifferenceCheck.PixelsPerUnit;

    /// <summary>
    /// Lua lines run once the actors stand at their points, before play starts (input, dragging ...), adding to
    /// the sequence "level" through the factory "f".
    /// </summary>
    public virtual string Setup => "";

    /// <summary>
    /// Lua lines of the play, adding to the sequence "level"; <paramref name="templatePrefix"/> starts the actor
    /// template ids ("L9_" + an actor's id), for actors made later.
    /// </summary>
    public abstract string Play(string templatePrefix);

    /// <summary>Setup lines that make every one of the actors tappable and draggable in both directions.</summary>
    protected static string Draggable(IEnumerable<string> actorIds) => string.Concat(actorIds.Select(id =>
        $"setup:Add(f:AllowInput(\"{id}\", true))\nsetup:Add(f:AllowDrag(\"{id}\", true, false, false))\n")) + "\n";

    /// <summary>What the level's own checks find wrong with it (a figure that one stroke cannot draw ...), empty when sound.</summary>
    public virtual IEnumerable<string> Problems() => [];
}
