using System.Numerics;
using Engine.Cameras;
using Engine.Input.Autoplay;
using Engine.Physics;
using Engine.Rendering;
using Quorvel.Actors;

namespace Quorvel.Autoplay;

/// <summary>
/// What a waiting command wants a finger to do, in world units: drag an actor somewhere, pull a point somewhere, draw a
/// stroke, rub an area. It is turned into screen pixels through the level's camera only when the gesture is about to
/// start, so that an actor that moved meanwhile is grabbed where it is then.
/// </summary>
public sealed class GestureGoal
{
    /// <summary>How far a finger moves in one frame, in world units: short enough for a stroke's smallest boxes.</summary>
    public const float StepUnits = 0.2f;

    // Holds are given in seconds but played in frames; the game runs at this rate or slower, so a hold never ends early.
    private const float FramesPerSecond = 60f;

    private readonly Camera camera;
    private readonly Func<Func<Vector3, Vector2>, float, Gesture?> plan;

    private GestureGoal(Camera camera, Func<Func<Vector3, Vector2>, float, Gesture?> plan)
    {
        this.camera = camera;
        this.plan = plan;
    }

    /// <summary>
    /// Grabs the actor and moves it so that its position ends at <paramref name="destination"/> (x and y), rests there
    /// for <paramref name="holdSeconds"/> and lets go. Nothing to do while the actor is hidden or gone.
    /// </summary>
    public static GestureGoal DragActor(IActor actor, Vector3 destination, Camera camera, float holdSeconds = 0f) =>
        new(camera, (screen, step) =>
        {
            if (actor.SceneObject.IsDestroyed || !actor.SceneObject.ActiveInHierarchy)
            {
                return null;
            }
            Vector3 grab = GrabPoint(actor);
            Vector3 move = destination - actor.Transform.Position;
            return Gesture.Drag(screen(grab), screen(grab + move with { Z = 0f }), step, HoldFrames(holdSeconds));
        });

    /// <summary>
    /// Presses where <paramref name="from"/> says at the start, moves to <paramref name="to"/> and lets go; nothing to do
    /// while <paramref name="from"/> says null.
    /// </summary>
    public static GestureGoal Drag(Func<Vector3?> from, Vector3 to, Camera camera) =>
        new(camera, (screen, step) => from() is Vector3 start ? Gesture.Drag(screen(start), screen(to), step) : null);

    /// <summary>One stroke through the points in order.</summary>
    public static GestureGoal Stroke(IReadOnlyList<Vector3> through, Camera camera) =>
        new(camera, (screen, step) => through.Count == 0 ? null : Gesture.Stroke(through.Select(screen).ToList(), step));

    /// <summary>
    /// One rub over the area <paramref name="area"/> gives at the start (none: nothing to rub), its rows at most
    /// <paramref name="rowUnits"/> world units apart.
    /// </summary>
    public static GestureGoal Rub(Func<Bounds?> area, float rowUnits, Camera camera) =>
        new(camera, (screen, step) =>
        {
            if (area() is not Bounds box)
            {
                return null;
            }
            Vector2 min = screen(box.Min), max = screen(box.Max);
            var rect = new Rect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
            float pixelsPerUnit = Vector2.Distance(screen(Vector3.Zero), screen(Vector3.UnitY));
            return Gesture.Rub(rect, rowUnits * pixelsPerUnit, step);
        });

    /// <summary>Where a finger grabs an actor: the middle of its touch box, or its position when it has none.</summary>
    public static Vector3 GrabPoint(IActor actor)
    {
        BoxCollider2D? collider = actor.SceneObject.GetComponentInChildren<BoxCollider2D>();
        if (collider == null)
        {
            return actor.Transform.Position;
        }
        Vector2[] corners = collider.GetWorldCorners();
        return new Vector3((corners[0] + corners[2]) / 2f, 0f);
    }

    /// <summary>The gesture in screen pixels now, or null when there is nothing to do now.</summary>
    public Gesture? Plan()
    {
        Vector2 Screen(Vector3 world)
        {
            Vector3 point = camera.WorldToScreenPoint(world);
            return new Vector2(point.X, point.Y);
        }
        float step = Vector2.Distance(Screen(Vector3.Zero), Screen(new Vector3(StepUnits, 0f, 0f)));
        return plan(Screen, step);
    }

    private static int HoldFrames(float seconds) => 2 + (int)MathF.Ceiling(seconds * FramesPerSecond);
}
