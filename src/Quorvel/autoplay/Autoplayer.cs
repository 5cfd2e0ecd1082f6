using System.Numerics;
using Engine.Frame;
using Engine.Input.Autoplay;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Quorvel.Ads.Screens;
using Quorvel.Commands;
using Quorvel.Mechanics.Cameras;
using Quorvel.UI.Screens;

namespace Quorvel.Autoplay;

/// <summary>
/// Plays the touch levels by itself through the real finger path: it taps the centre of the next place still to be
/// found in whichever picture view shows it, the actor that a touch command waits for, and otherwise the buttons that
/// move the game on (play, next level). It reads what to tap from <see cref="TouchGoals"/> and taps through a
/// <see cref="TapPlayer"/>, one tap at a time with a pause between, so that the game's own reactions (found markers,
/// the heart routine, screens fading in) have run before the next tap.
/// </summary>
public sealed class Autoplayer : Component
{
    /// <summary>The pause after each tap, longer than the wrong-tap marker and the heart routine.</summary>
    public const float SecondsBetweenTaps = 0.6f;

    // Where each picture view shows the picture, in world units above the picture's own coordinates.
    private static readonly float[] ViewOffsets = [5.42f, -1.9f];

    private static readonly Vector2[] ButtonPoints =
        [new(0.5f, 0.5f), new(0.5f, 0.75f), new(0.5f, 0.9f), new(0.5f, 0.25f), new(0.5f, 0.1f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    // Share of an area's size kept clear of its edge when its centre is not on a view.
    private const float Inset = 0.1f;

    private readonly TapPlayer taps = new();
    private float wait;

    /// <summary>
    /// The buttons that move the game on, in this order of preference, pressed when nothing in the level waits for a
    /// tap: an ad's close button (once it can close), the level-complete screen's next button, the HUD's next-level
    /// button, the home screen's play button.
    /// </summary>
    public IEnumerable<Button?> AdvanceButtons()
    {
        foreach (FullScreenAdView ad in Host.FindObjectsOfType<FullScreenAdView>())
        {
            yield return ad.CloseButton;
        }
        foreach (LevelCompleteView view in Host.FindObjectsOfType<LevelCompleteView>())
        {
            yield return view.nextLevelBtn;
        }
        foreach (GameplayPresenter hud in Host.FindObjectsOfType<GameplayPresenter>())
        {
            yield return hud.BtnNextLevel;
        }
        foreach (HomeView home in Host.FindObjectsOfType<HomeView>())
        {
            yield return home.BtnPlay;
        }
    }

    /// <summary>The finger source the taps are played through.</summary>
    public TapPlayer Taps => taps;

    /// <summary>Adds an autoplayer that survives scene loads.</summary>
    public static Autoplayer Enable(GameHost host)
    {
        var node = new SceneObject("Autoplayer", host);
        node.DontDestroyOnLoad();
        return node.AddComponent<Autoplayer>();
    }

    /// <summary>The screen point of the next right tap, or null when there is nothing to tap now.</summary>
    public Vector2? NextTap()
    {
        TouchGoals goals = TouchGoals.Of(Host);
        foreach (TouchGoals.AreaGoal area in goals.Areas)
        {
            if (PictureTap(area) is Vector2 onView)
            {
                return onView;
            }
        }
        foreach (TouchGoals.ActorGoal actor in goals.Actors)
        {
            if (actor.Actor.SceneObject.ActiveInHierarchy)
            {
                return ActorTap(actor);
            }
        }
        return ButtonTap();
    }

    protected override void OnEnable() => Host.Fingers.AddSource(taps);

    protected override void OnDisable() => Host.Fingers.RemoveSource(taps);

    protected override void Update()
    {
        if (!taps.IsIdle)
        {
            return;
        }
        wait -= Host.Time.UnscaledDeltaTime;
        if (wait > 0f || NextTap() is not Vector2 tap)
        {
            return;
        }
        taps.Tap(tap);
        wait = SecondsBetweenTaps;
    }

    private Vector2? PictureTap(TouchGoals.AreaGoal goal)
    {
        PanZoom? zoom = Host.FindObjectOfType<PanZoom>();
        if (zoom == null || zoom.zoomOutMax <= 0f)
        {
            return null;
        }
        float k = zoom.GetUnitsSizeCameraZoom() / zoom.zoomOutMax;
        if (k <= 0f)
        {
            return null;
        }
        Vector3 c = zoom.GetCameraPosition();
        foreach (Vector3 p in PointsIn(goal.Area))
        {
            foreach (float offset in ViewOffsets)
            {
                var world = new Vector3((p.X - c.X) / k, (p.Y - c.Y) / k + offset, 0f);
                Vector3 screen = goal.WorldCamera.WorldToScreenPoint(world);
                var point = new Vector2(screen.X, screen.Y);
                if (UISystem.For(Host).Raycast(point)?.GetComponent<CameraTrigger>() != null)
                {
                    return point;
                }
            }
        }
        return null;
    }

    // The centre first; then, for an area at the picture's edge that a view crops, its point nearest the picture's centre.
    private static IEnumerable<Vector3> PointsIn(Bounds area)
    {
        yield return area.Center;
        Vector3 margin = area.Size * Inset;
        yield return Vector3.Clamp(Vector3.Zero, area.Min + margin, area.Max - margin) with { Z = 0f };
    }

    private static Vector2 ActorTap(TouchGoals.ActorGoal goal)
    {
        BoxCollider2D? collider = goal.Actor.SceneObject.GetComponentInChildren<BoxCollider2D>();
        Vector3 world = goal.Actor.Transform.Position;
        if (collider != null)
        {
            Vector2[] corners = collider.GetWorldCorners();
            world = new Vector3((corners[0] + corners[2]) / 2f, 0f);
        }
        Vector3 screen = goal.WorldCamera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private Vector2? ButtonTap()
    {
        foreach (Button? button in AdvanceButtons())
        {
            if (button != null && button.IsInteractable() && VisiblePoint(button) is Vector2 point)
            {
                return point;
            }
        }
        return null;
    }

    // Where a finger reaches the button itself, as a player taps the part that shows: the centre first, then points
    // further out; none while another screen or a blocker covers all of it.
    private Vector2? VisiblePoint(Button button)
    {
        Rect rect = button.RectTransform.WorldRect;
        foreach (Vector2 share in ButtonPoints)
        {
            Vector2 point = rect.Min + rect.Size * share;
            Graphic? top = UISystem.For(Host).Raycast(point);
            if (top != null && top.Transform.IsChildOf(button.Transform))
            {
                return point;
            }
        }
        return null;
    }
}
