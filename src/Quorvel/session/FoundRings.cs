using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Quorvel.Models.Runtime;

namespace Quorvel;

/// <summary>
/// A ring on every place of the level that has been found, drawn on the hint layer so that both picture views show
/// it, kept until the level's places are cleared. Once <see cref="ShowMissed"/> is set, the places not found get rings
/// of their own until the level is left.
/// </summary>
public sealed class FoundRings : Component
{
    public const string FoundRingPath = "Sprites/Hud/FoundRing";
    public const string MissedRingPath = "Sprites/Hud/MissedRing";

    /// <summary>Above the pictures and what the level puts on them, below the hint's shade and marker.</summary>
    public const int RingOrder = 3001;

    /// <summary>How much wider than its place a ring is.</summary>
    public const float Margin = 1.3f;

    /// <summary>The narrowest ring, in world units, so a small place still gets a ring a finger's width across.</summary>
    public const float MinDiameter = 0.8f;

    /// <summary>How many times wider than tall (or taller than wide) a ring may be, so it stays a ring, not a band.</summary>
    public const float MaxAspect = 2f;

    // The ring sprites are this wide in world units at scale 1.
    private const float SpriteDiameter = 2f;

    private readonly List<SpriteRenderer> rings = new();
    private readonly HashSet<Bounds> ringed = new();
    private Sprite? found;
    private Sprite? missed;

    /// <summary>The level's places: the player data's touch-area list, which the level fills and the screens clear.</summary>
    public List<BoundsCheck>? Places { get; set; }

    /// <summary>Whether the places not found are ringed too; cleared when the places are.</summary>
    public bool ShowMissed { get; set; }

    /// <summary>The rings showing now, in the order of the places.</summary>
    public IEnumerable<SpriteRenderer> Showing => rings.Where(r => r.SceneObject.ActiveSelf);

    protected override void Awake()
    {
        found = Host.Resources.Load<Sprite>(FoundRingPath);
        missed = Host.Resources.Load<Sprite>(MissedRingPath);
    }

    // Follows the list every frame, so every way a level is left (next level, replay, quit, a level picked) clears the rings.
    protected override void LateUpdate()
    {
        List<BoundsCheck> places = Places ?? [];
        if (places.Count == 0)
        {
            ShowMissed = false;
        }
        int shown = 0;
        ringed.Clear();
        foreach (BoundsCheck place in places)
        {
            // A place whose command ran again is listed again with the same box; it keeps one ring.
            if ((place.CheckedPoint || ShowMissed) && ringed.Add(place.Bounds))
            {
                Place(Ring(shown++), place);
            }
        }
        for (int i = shown; i < rings.Count; i++)
        {
            rings[i].SceneObject.SetActive(false);
        }
    }

    private void Place(SpriteRenderer ring, BoundsCheck place)
    {
        ring.Sprite = place.CheckedPoint ? found : missed;
        Vector2 size = Diameters(place.Bounds.Size);
        ring.Transform.Position = new Vector3(place.Bounds.Center.X, place.Bounds.Center.Y, TrainsitionHint.MarkerZ);
        ring.Transform.LocalScale = new Vector3(size.X / SpriteDiameter, size.Y / SpriteDiameter, 1f);
        ring.SceneObject.SetActive(true);
    }

    // A long place gets an oval ring that hugs it: a circle round its length would cover its neighbours, among them
    // places still to be found.
    private static Vector2 Diameters(Vector3 size)
    {
        float width = MathF.Max(MinDiameter, size.X * Margin);
        float height = MathF.Max(MinDiameter, size.Y * Margin);
        return new Vector2(MathF.Max(width, height / MaxAspect), MathF.Max(height, width / MaxAspect));
    }

    private SpriteRenderer Ring(int index)
    {
        if (index < rings.Count)
        {
            return rings[index];
        }
        var node = new SceneObject("Ring" + index, Host) { Layer = PictureViews.HintLayer };
        node.Transform.SetParent(Transform, worldPositionStays: false);
        SpriteRenderer ring = node.AddComponent<SpriteRenderer>();
        ring.SortingOrder = RingOrder;
        rings.Add(ring);
        return ring;
    }
}
