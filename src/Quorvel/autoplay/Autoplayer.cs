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
/// Plays the levels by itself through the real finger path. While a screen covers the level (the home screen, the
/// level-complete screen, an ad) it presses the button that moves the game on; otherwise it taps the centre of the next
/// place still to be found in whichever picture view shows it, the actor that a touch command waits for, or plays the
/// gesture another waiting command has published (a drag, a hold, a stroke, a rub). The HUD's next-level button, which
/// shows as soon as a level is solved and before its level-complete screen, is pressed only once it has shown with
/// nothing else to do for <see cref="SecondsBeforeSkip"/>: for a level that cannot run, never to skip a solved level's
/// screen. It reads what to do from <see cref="TouchGoals"/> and <see cref="GestureGoals"/> and plays it through a
/// <see cref="GesturePlayer"/>, one gesture at a time with a pause between, so that the game's own reactions (found
/// markers, the heart routine, glides, screens fading in) have run before the next. A level goal whose first touch would land on the user interface is left alone, as the level's own
/// touch handling would ignore it.
/// </summary>
public sealed class Autoplayer : Component
{
    /// <summary>The pause after each gesture, longer than the wrong-tap marker, the heart routine and a glide home.</summary>
    public const float SecondsBetweenTaps = 0.6f;

    /// <summary>How long the HUD's next-level button must have shown, with nothing else to do, before it is pressed.</summary>
    public const float SecondsBeforeSkip = 2f;

    // Where each picture view shows the picture, in world units above the picture's own coordinates.
    private static readonly float[] ViewOffsets = [5.42f, -1.9f];

    private static readonly Vector2[] ButtonPoints =
        [new(0.5f, 0.5f), new(0.5f, 0.75f), new(0.5f, 0.9f), new(0.5f, 0.25f), new(0.5f, 0.1f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    // Share of an area's size kept clear of its edge when its centre is not on a view.
    private const float Inset = 0.1f;

    private readonly GesturePlayer gestures = new();
    private float wait;
    private float skipShownFor;

    /// <summary>
    /// The buttons of the screens that cover the level, in this order of preference, pressed before anything in the
    /// level: an ad's close button (once it can close), the level-complete screen's next button, the home screen's play
    /// button.
    /// </summary>
    public IEnumerable<Button?> ScreenButtons()
    {
        foreach (FullScreenAdView ad in Host.FindObjectsOfType<FullScreenAdView>())
        {
            yield return ad.CloseButton;
        }
        foreach (LevelCompleteView view in Host.FindObjectsOfType<LevelCompleteView>())
        {
            yield return view.nextLevelBtn;
        }
        foreach (HomeView home in Host.FindObjectsOfType<HomeView>())
        {
            yield return home.BtnPlay;
        }
    }

    /// <summary>The finger source the gestures are played through.</summary>
    public GesturePlayer Gestures => gestures;

    /// <summary>Adds an autoplayer that survives scene loads.</summary>
    public static Autoplayer Enable(GameHost host)
    {
        var node = new SceneObject("Autoplayer", host);
        node.DontDestroyOnLoad();
        return node.AddComponent<Autoplayer>();
    }

    /// <summary>
    /// The next gesture to play: a covering screen's button, else what the level waits for; null when there is nothing
    /// to do now.
    /// </summary>
    public Gesture? NextGesture()
    {
        if (ButtonTap(ScreenButtons()) is Vector2 onScreen)
        {
            return Gesture.Tap(onScreen);
        }
        return LevelGesture();
    }

    protected override void OnEnable() => Host.Fingers.AddSource(gestures);

    protected override void OnDisable() => Host.Fingers.RemoveSource(gestures);

    protected override void Update()
    {
        if (!gestures.IsIdle)
        {
            return;
        }
        float delta = Host.Time.UnscaledDeltaTime;
        wait -= delta;
        Gesture? next = NextGesture();
        Vector2? skip = next == null ? SkipPoint() : null;
        skipShownFor = skip == null ? 0f : skipShownFor + delta;
        if (next == null && skip is Vector2 point && skipShownFor >= SecondsBeforeSkip)
        {
            next = Gesture.Tap(point);
        }
        if (wait > 0f || next == null)
        {
            return;
        }
        gestures.Play(next);
        wait = SecondsBetweenTaps;
        skipShownFor = 0f;
    }

    private Vector2? SkipPoint() => ButtonTap(Host.FindObjectsOfType<GameplayPresenter>().Select(hud => hud.BtnNextLevel));

    private Gesture? LevelGesture()
    {
        TouchGoals goals = TouchGoals.Of(Host);
        foreach (TouchGoals.AreaGoal area in goals.Areas)
        {
            if (PictureTap(area) is Vector2 onView)
            {
                return Gesture.Tap(onView);
            }
        }
        IEnumerable<Gesture?> planned = goals.Actors
            .Where(actor => actor.Actor.SceneObject.ActiveInHierarchy)
            .Select(ActorTap)
            .Concat(GestureGoals.Of(Host).Goals.Select(goal => goal.Plan()));
        return planned.FirstOrDefault(gesture => gesture != null && !Host.Fingers.IsOverUI(gesture.Frames[0]));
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

    private static Gesture? ActorTap(TouchGoals.ActorGoal goal)
    {
        Vector3 screen = goal.WorldCamera.WorldToScreenPoint(GestureGoal.GrabPoint(goal.Actor));
        return Gesture.Tap(new Vector2(screen.X, screen.Y));
    }

    private Vector2? ButtonTap(IEnumerable<Button?> buttons)
    {
        foreach (Button? button in buttons)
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
