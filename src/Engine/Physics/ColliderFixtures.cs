/*
 * Keeps one collider's outline present in the physics world. Sync picks the carrying body, takes
 * the outline in that body's frame and compares it with the stored one: an equal outline on the
 * same body ends the call, one with the same layout is tried as a reshape, and anything else is
 * removed and built again. The body and shape fields record what the fixture list was last built
 * for, so they must change together with it. Remove clears all of this, after which another Sync
 * builds from nothing.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The fixtures that stand for one collider in the physics world: on the body of the nearest <see cref="Rigidbody2D"/>
/// at or above it, or else on a static body of its own at the origin. A changed outline with the same layout is
/// reshaped in place so that resting contacts survive; any other change makes new fixtures.
/// </summary>
internal sealed class ColliderFixtures
{
    // Segments shorter than this make the library's edge normals undefined.
    private const float MinSegment = 0.005f;
    private const float MinArea = 1e-6f;
    private const float Friction = 0.4f;

    private readonly PhysicsWorld2D owner;
    private readonly List<Fixture> fixtures = new();
    private Body? body;
    private Body? ownStatic;
    private ColliderShape? shape;

    public ColliderFixtures(PhysicsWorld2D owner, Collider2D collider)
    {
        this.owner = owner;
        Collider = collider;
    }

    public Collider2D Collider { get; }

    /// <summary>The world's step count when the collider was last found enabled.</summary>
    public int LastSeen { get; set; }

    /// <summary>Brings the fixtures up to the collider's current outline and carrier.</summary>
    public void Sync()
    {
        Rigidbody2D? carrier = FindCarrier();
        Body target = carrier?.Body ?? OwnStaticBody();
        // The default pose goes with the static body, which is created at the origin with angle 0.
        Pose2D frame = carrier != null ? new Pose2D(target.Position.ToNumerics(), target.Rotation) : default;
        ColliderShape? now = ColliderShape.Of(Collider, frame);
        if (target == body && now != null && now.Equals(shape))
        {
            return;
        }
        if (target == body && now != null && shape != null && now.SameLayout(shape) && TryReshape(now))
        {
            shape = now;
            // Changing a shape does not move its entries in the library's broad phase. Setting the
            // unchanged pose refreshes them, and it must come before WakeNeighbours, which queries
            // with those boxes.
            target.SetTransform(target.Position, target.Rotation);
            WakeNeighbours();
            return;
        }
        // The old fixtures must go while the body field still names the body that holds them, and
        // before the static body is dropped.
        RemoveFixtures();
        if (carrier != null)
        {
            DropOwnStatic();
        }
        // Both fields are set before CreateFixtures, which builds on body and, through Add, reads
        // the sensor flag from shape.
        body = target;
        shape = now;
        if (now != null)
        {
            CreateFixtures(now);
        }
        // The library recomputes a body's mass as fixtures with density come and go, so this
        // follows both removal and creation.
        carrier?.ApplyMass();
        target.Awake = true;
        WakeNeighbours();
    }

    /// <summary>Takes every fixture out of the world.</summary>
    public void Remove()
    {
        RemoveFixtures();
        DropOwnStatic();
        body = null;
        shape = null;
    }

    /// <summary>Sleeping bodies do not notice a static outline that moved into them, so every body near the fixtures is woken.</summary>
    private void WakeNeighbours()
    {
        foreach (Fixture fixture in fixtures)
        {
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.GetAABB(out AABB box, child);
                owner.World.QueryAABB(WakeDynamic, ref box);
            }
        }
    }

    private static bool WakeDynamic(Fixture fixture)
    {
        if (fixture.Body.BodyType == BodyType.Dynamic)
        {
            fixture.Body.Awake = true;
        }
        // Returning true keeps the query going; false would end it at the first fixture found.
        return true;
    }

    private Rigidbody2D? FindCarrier()
    {
        // The search starts at the collider's own object and passes over a rigidbody that has no
        // Body yet, so a higher one can still be chosen.
        for (Objects.Transform? t = Collider.Transform; t != null; t = t.Parent)
        {
            foreach (Objects.Component component in t.SceneObject.Components)
            {
                if (component is Rigidbody2D { Body: not null } rigidbody)
                {
                    return rigidbody;
                }
            }
        }
        return null;
    }

    private Body OwnStaticBody() => ownStatic ??= owner.World.CreateBody(nkast.Aether.Physics2D.Common.Vector2.Zero, 0f, BodyType.Static);

    private void DropOwnStatic()
    {
        if (ownStatic != null)
        {
            // A body that has already left the world has a null World and must not be removed
            // twice; only the reference is cleared.
            if (ownStatic.World != null)
            {
                owner.World.Remove(ownStatic);
            }
            ownStatic = null;
        }
    }

    private void RemoveFixtures()
    {
        if (body != null && body.World != null)
        {
            foreach (Fixture fixture in fixtures)
            {
                body.Remove(fixture);
            }
        }
        fixtures.Clear();
    }

    private void CreateFixtures(ColliderShape outline)
    {
        switch (outline.Kind)
        {
            case ColliderShapeKind.Polygon:
                // A flattened box gets no fixture, yet its outline stays stored, so an equal one
                // on the next Sync returns early.
                if (PolygonVertices(outline.Points) is { } vertices)
                {
                    Add(body!.CreatePolygon(vertices, 1f));
                }
                break;
            case ColliderShapeKind.Circle:
                if (outline.Radius > 0)
                {
                    Add(body!.CreateCircle(outline.Radius, 1f, outline.Points[0].ToAether()));
                }
                break;
            default:
                foreach ((NVector2 a, NVector2 b) in Segments(outline.Points))
                {
                    Add(body!.CreateEdge(a.ToAether(), b.ToAether()));
                }
                break;
        }
    }

    private void Add(Fixture fixture)
    {
        fixture.Tag = Collider;
        fixture.IsSensor = shape!.IsSensor;
        fixture.Friction = Friction;
        fixture.Restitution = 0f;
        fixture.OnCollision += owner.OnFixturesTouch;
        fixture.OnSeparation += owner.OnFixturesPart;
        fixtures.Add(fixture);
    }

    private bool TryReshape(ColliderShape outline)
    {
        // Polygons are not reshaped and take the default branch to a rebuild. The casts rely on
        // Sync having checked SameLayout first.
        switch (outline.Kind)
        {
            case ColliderShapeKind.Circle when fixtures.Count == 1 && outline.Radius > 0:
                var circle = (CircleShape)fixtures[0].Shape;
                circle.Radius = outline.Radius;
                circle.Position = outline.Points[0].ToAether();
                return true;
            case ColliderShapeKind.Chain:
                List<(NVector2 A, NVector2 B)> segments = Segments(outline.Points).ToList();
                // Short segments have no fixture, so equal point counts can still differ here.
                // With x at 0, 1, 1.001 and 2 on a line there are two fixtures; moving the third
                // point to 1.5 needs three, so nothing is touched and Sync rebuilds.
                if (segments.Count != fixtures.Count)
                {
                    return false;
                }
                for (int i = 0; i < segments.Count; i++)
                {
                    ((EdgeShape)fixtures[i].Shape).Set(segments[i].A.ToAether(), segments[i].B.ToAether());
                }
                return true;
            default:
                return false;
        }
    }

    private static IEnumerable<(NVector2 A, NVector2 B)> Segments(NVector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            if (NVector2.Distance(points[i], points[i + 1]) >= MinSegment)
            {
                yield return (points[i], points[i + 1]);
            }
        }
    }

    /// <summary>The corners counter-clockwise, as the library wants them; null for a box flattened to nothing.</summary>
    private static Vertices? PolygonVertices(NVector2[] corners)
    {
        // The shoelace sum is twice the signed area, positive for counter-clockwise corners: the
        // unit square from (0,0) through (1,0) gives 0 + 1 + 1 + 0 = 2. MinArea is compared with
        // this doubled value. A mirrored object yields a negative sum, and its corners are
        // reversed.
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            NVector2 a = corners[i], b = corners[(i + 1) % corners.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(area) < MinArea)
        {
            return null;
        }
        IEnumerable<NVector2> ordered = area > 0 ? corners : corners.Reverse();
        return new Vertices(ordered.Select(p => p.ToAether()));
    }
}
