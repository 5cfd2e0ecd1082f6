using System.Numerics;
using Engine.Hosting;
using Engine.Input.Autoplay;
using Quorvel.Autoplay;
using Engine.Rendering;
using Engine.UI;
using Quorvel.Ads.Screens;
using Quorvel.App;
using Quorvel.Tests.App;
using QV.UI;
using Quorvel.Commands;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

/// <summary>
/// A player in front of one run of the game: presses buttons and switches where they show, with a finger through the
/// real touch path, and reads the screens of the level scene. Every wait is bounded in frames.
/// </summary>
internal sealed class Player
{
    /// <summary>The longest wait for something to show, in frames of the 60 a second the host runs.</summary>
    public const int MaxWaitFrames = 60 * 30;

    // Shares of a control's height, from its bottom, where a finger tries it: the centre first.
    private static readonly float[] TapHeights = [0.5f, 0.75f, 0.9f];

    public Player(GameRun run) => Run = run;

    public GameRun Run { get; }

    public GameContext Context => Run.Context;

    /// <summary>The heads-up display of the level scene now loaded.</summary>
    public GameplayPresenter Hud => Run.Host.FindObjectOfType<GameplayPresenter>() ?? throw new InvalidOperationException("No level scene yet.");

    /// <summary>Whether the HUD lets touches reach the level: it does while it shows, and only then.</summary>
    public bool TouchesReachLevel => Hud.GetComponentInChildren<LevelTouchGate>(includeInactive: true)?.Enabled == true;

    public T Screen<T>() where T : BaseViewPresenter => Hud.GetViewPresenter<T>() ?? throw new InvalidOperationException("No screen " + typeof(T).Name);

    public TView View<TPresenter, TView>() where TPresenter : BaseViewPresenter where TView : BaseView =>
        Screen<TPresenter>().GetView<TView>() ?? throw new InvalidOperationException("No view " + typeof(TView).Name);

    /// <summary>The full-screen ad on the ad canvas, once one shows.</summary>
    public FullScreenAdView WaitForAd()
    {
        Assert.True(Run.Host.StepUntil(() => Run.Host.FindObjectOfType<FullScreenAdView>() != null, MaxWaitFrames), "no ad showed");
        return Run.Host.FindObjectOfType<FullScreenAdView>()!;
    }

    /// <summary>Steps until <paramref name="condition"/> holds and fails with <paramref name="what"/> and the log's last errors if it never does.</summary>
    public void WaitFor(Func<bool> condition, string what, int maxFrames = MaxWaitFrames) =>
        Assert.True(Run.Host.StepUntil(condition, maxFrames), what + ":\n" + string.Join("\n", Run.Errors.TakeLast(20)));

    /// <summary>
    /// Waits until <paramref name="control"/> can be pressed, a finger reaches it (not covered all over by a fading
    /// screen, another screen or an ad) and it has come to rest (no longer sliding in), then taps it where it shows:
    /// its centre if it can, else higher up on it.
    /// </summary>
    public void Press(Selectable? control)
    {
        Assert.NotNull(control);
        Vector2? last = null;
        WaitFor(() =>
        {
            Vector2? now = ReachablePoint(control);
            bool resting = now != null && now == last;
            last = now;
            return resting;
        }, control.Name + " never came to rest where a finger reaches it");
        Run.Host.Tap(last!.Value);
        Run.Host.Step();
    }

    /// <summary>Taps a place of the picture still to be found, then (unless told not to) waits as long as automatic play does between taps.</summary>
    public void TapPlaceToFind(bool thenWait = true)
    {
        Autoplayer autoplayer = Autoplayer.Enable(Run.Host);
        autoplayer.Enabled = false;
        Gesture? gesture = null;
        WaitFor(() => (gesture = autoplayer.NextGesture()) != null, "no place was left to find");
        if (thenWait)
        {
            TapAndWait(gesture!.Frames[0]);
        }
        else
        {
            Run.Host.Tap(gesture!.Frames[0]);
        }
    }

    /// <summary>Taps the picture away from every place, then waits as long as automatic play does between taps.</summary>
    public void TapWrongPlace()
    {
        Vector2? wrong = null;
        WaitFor(() => (wrong = WrongPlace.On(Run.Host)) != null, "the level never showed its picture");
        TapAndWait(wrong!.Value);
    }

    /// <summary>Taps <paramref name="screen"/>, then waits as long as automatic play does between taps.</summary>
    public void TapAndWait(Vector2 screen)
    {
        Run.Host.Tap(screen);
        Run.Host.StepSeconds(Autoplayer.SecondsBetweenTaps);
    }

    /// <summary>
    /// Opens <paramref name="level"/> and picks it on the level map, scrolled to its row, and waits until it waits for
    /// the player; returns the level session.
    /// </summary>
    public GameplayScene PlayFromMap(int level)
    {
        Context.LevelManager.SetType(level - 1, Quorvel.Progression.LEVEL_TYPE.NOTPASSED);
        Press(Hud.menuBtn);
        // The map shows three rows; the player scrolls a later row up into the third.
        int row = (level - 1) / 3;
        View<MenuPresenter, MenuView>().SceneObject.GetComponentInChildren<VerticalScroll>()!.ScrollBy(Math.Max(0, row - 2) * MenuPresenter.RowHeight);
        Press(Screen<MenuPresenter>().Levels[level - 1].BtnLevel);
        GameplayScene session = Run.Host.FindObjectOfType<GameplayScene>()!;
        WaitFor(() => session.CurrentLevel?.IdInt == level && !session.IsLoading
            && (TouchGoals.Of(Run.Host).Actors.Count > 0 || TouchGoals.Of(Run.Host).Areas.Count > 0), "level " + level + " never waited for a tap");
        return session;
    }

    /// <summary>Whether a finger on <paramref name="control"/> would press it now.</summary>
    public bool Reachable(Selectable control) => ReachablePoint(control) != null;

    // The banner at the bottom edge covers the lower part of the bottom buttons, so points higher up are tried too.
    private Vector2? ReachablePoint(Selectable control)
    {
        if (!control.IsInteractable())
        {
            return null;
        }
        Rect rect = control.RectTransform.WorldRect;
        foreach (float height in TapHeights)
        {
            var point = new Vector2(rect.Center.X, rect.Min.Y + rect.Size.Y * height);
            Graphic? top = UISystem.For(Run.Host).Raycast(point);
            if (top != null && top.Transform.IsChildOf(control.Transform))
            {
                return point;
            }
        }
        return null;
    }
}
