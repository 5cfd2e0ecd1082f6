/*
 * Puts one found place into PlayerData and steps a frame, after which the HUD must show a single
 * ring centred on it. The ring's size is read back from its scale.
 */
using System.Numerics;
using Engine.Physics;
using Quorvel.Models.Runtime;

namespace Quorvel.Tests.Hud;

public sealed class FoundRingsTests : IDisposable
{
    private readonly HudStage s = new();

    public void Dispose() => s.Dispose();

    // Width and height of the place, then of its ring, in world units (the ring sprite is 2 units across at scale 1).
    public static TheoryData<string, float, float, float, float> Places => new()
    {
        { "a square place", 1f, 1f, 1.3f, 1.3f },
        { "a small place, a fingertip's ring", 0.2f, 0.2f, FoundRings.MinDiameter, FoundRings.MinDiameter },
        { "a long low place, a flat ring no flatter than 2 to 1", 4.38f, 1.38f, 5.694f, 2.847f },
        { "a tall narrow place", 1.26f, 3.74f, 2.431f, 4.862f },
    };

    /// <summary>
    /// A ring is 1.3 times the place, and its short side at least half its long one. For 4.38 by
    /// 1.38 that gives 5.694 by 1.794, and the height is raised to 2.847. The tall place gets its
    /// width in the same way, 4.862 / 2 = 2.431.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_found_place_gets_a_ring_that_fits_its_shape(string what, float width, float height, float ringWidth, float ringHeight)
    {
        var place = new BoundsCheck(true, new Bounds(new Vector3(1f, 2f, 0f), new Vector3(width, height, 0f)));
        s.PlayerData.ListBonudsTouch.Add(place);
        s.Host.Step();

        var ring = Assert.Single(s.Presenter.FoundRings!.Showing);
        Vector3 scale = ring.Transform.LocalScale * 2f;
        Assert.True(MathF.Abs(scale.X - ringWidth) < 0.01f && MathF.Abs(scale.Y - ringHeight) < 0.01f,
            $"{what}: the ring is {scale.X} x {scale.Y}, not {ringWidth} x {ringHeight}");
        Assert.Equal(new Vector2(1f, 2f), new Vector2(ring.Transform.Position.X, ring.Transform.Position.Y));
    }
}
