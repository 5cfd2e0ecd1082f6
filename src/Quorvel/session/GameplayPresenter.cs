using System.Globalization;
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Tasks;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;
using QV.EventSystem;
using QV.SceneManagement;
using QV.UI;
using Quorvel.Ads.Screens;
using Quorvel.Audio;
using Quorvel.Progression;
using Quorvel.UI.Screens;
using Quorvel.Views;
using Vell.Ads.Adapters;

namespace Quorvel;

/// <summary>
/// The heads-up display over a level: level number, mechanic banner, heart gauge, buttons, the found markers that fly
/// to the progress row, and the hint. It builds and registers every screen of the level scene, and on entry decides
/// whether the player sees the home screen or the level first.
/// </summary>
public sealed class GameplayPresenter : BaseScenePresenter, IGameplayHud
{
    /// <summary>The gauge lost per wrong touch: three empty a full gauge.</summary>
    public const float HeartStep = 0.33333334f;

    /// <summary>At or below this fill the hearts are gone.</summary>
    public const float EmptyHearts = 0.1f;

    /// <summary>How long a wrong touch takes to cost its heart; further wrong touches meanwhile cost nothing.</summary>
    public const float HeartDelay = 0.2f;

    /// <summary>How long a found marker flies to its place.</summary>
    public const float MarkerFlight = 0.8f;

    /// <summary>How long the places not found stay ringed when the player gives up, before the lose screen.</summary>
    public const float MissedPlacesSeconds = 2.5f;

    /// <summary>The hearts swell to this scale when one is lost and settle back over <see cref="HeartPunchSeconds"/>.</summary>
    public const float HeartPunchScale = 1.3f;
    public const float HeartPunchSeconds = 0.35f;

    public const string LemonPath = "Prefabs/Objects/Lemon";
    public const string HintRewardId = "hint";

    private static readonly string[] WinSounds = ["Win1", "Win2"];

    public Text? levelProgress;
    public Button? settingBtn;
    public Button? menuBtn;
    public Button? restartBtn;
    public Button? hintBtn;
    public Button? skipBtn;
    public Button? backHomeBtn;
    public Button? BtnNextLevel;

    /// <summary>The heart gauge: its fill (0 to 1) is the hearts left.</summary>
    public Image? ImgHeart;

    public SceneObject? HintAnimation;
    public ProgressbarGameView? progressbarGameView;

    /// <summary>The places, in order, to which found markers fly.</summary>
    public List<Transform> LstPoint = new();

    public MaskObject? MaskHint;

    /// <summary>The rings on the found places, in both picture views.</summary>
    public FoundRings? FoundRings;

    /// <summary>A heart notice may start its routine.</summary>
    public bool receivedNoti = true;

    /// <summary>The level camera; the scene's main camera when none is set.</summary>
    public Camera? camera;

    private readonly TaskGroup routines = new();
    private readonly List<SceneObject> lemonObjets = new();
    private BaseSceneController? sceneController;
    private IHudContext? context;
    private ScreenServices? services;
    private LevelTouchGate? touchGate;
    private IAdAdapter? ads;
    private DialogManager? dialogManager;
    private ResourcePresenter? resourcePresenter;
    private bool OnCLickHintAds;
    private bool heartsCount = true;
    private int nextPoint;

    /// <summary>The index into <see cref="LstPoint"/> of the next free place.</summary>
    public int NextPoint => nextPoint;

    /// <summary>The markers that have flown up since the last <see cref="ResetUI"/>.</summary>
    public IReadOnlyList<SceneObject> LemonObjects => lemonObjets;

    /// <summary>Whether the running rewarded video was started by the hint button.</summary>
    public bool HintAdsRequested => OnCLickHintAds;

    /// <summary>Sets up the display for one visit of the level scene; the controller's context gives the game's services.</summary>
    public override void Initialize(BaseSceneController sceneController)
    {
        base.Initialize(sceneController);
        this.sceneController = sceneController;
        context = sceneController.Context as IHudContext;
        if (context == null)
        {
            Host.Log.Error("The gameplay presenter needs a context with the game's services; the display stays inactive.");
            return;
        }
        ads = context.Ads;
        dialogManager = context.DialogManager;
        if (FoundRings != null)
        {
            FoundRings.Places = context.PlayerData.ListBonudsTouch;
        }
        services = new ScreenServices
        {
            PlayerData = context.PlayerData,
            LevelProgression = context.LevelProgression,
            LevelManager = context.LevelManager,
            CurrencyRepo = context.CurrencyRepo,
            SaveManager = context.SaveManager,
            Ads = context.Ads,
            DialogManager = context.DialogManager,
            ReloadGameplay = ReloadScene,
        };
        AddScreens(services);
        resourcePresenter?.Show();
        ConnectButtons();
        SetActiveUIBottom(true);
        SetLevelProgress(context.LevelProgression.CurrentStageId, context.LevelProgression.NumberOfLevels);
        AddViewPresenter(new EndGamePresenter(this, Transform, services, this));
        ScreenBack back = ScreenBack.Attach(this, context.DialogManager);
        back.IsBlocked = () => Host.FindObjectOfType<FullScreenAdView>() != null;
        back.WhenNothingToClose = OfferToLeaveLevel;
        touchGate = GetComponentInChildren<LevelTouchGate>(includeInactive: true);
        ads.RewardVideo.OnRewarded += AdsHanderHint;
        BtnNextLevel?.OnClick.AddListener(NextLevelHandler);
        SceneObject.AddComponent<FeedbackSounds>();
        ConnectMusic(GetViewPresenter<HomePresentor>());
        if (!context.PlayerData.ReloadLevelHandler)
        {
            Hide();
            GetViewPresenter<HomePresentor>()?.Show();
        }
        GameContentObserver.Instance?.AddObserver(TOPPICNAME.ChangeHeart, ChangeHeart);
        GameContentObserver.Instance?.AddObserver(TOPPICNAME.CollectPoint, CollectPointLemon);
    }

    /// <summary>Shows the display with the currency counter and lets touches reach the level.</summary>
    public override void Show()
    {
        base.Show();
        resourcePresenter?.Show();
        SetTouches(true);
    }

    /// <summary>Hides every screen and the currency counter; no touch reaches the level until <see cref="Show"/>.</summary>
    public override void Hide()
    {
        base.Hide();
        resourcePresenter?.Hide();
        SetTouches(false);
    }

    /// <summary>The scene is left: the routines stop and the display lets go of the services that outlive the scene.</summary>
    public override void Exit()
    {
        base.Exit();
        routines.Stop();
        if (ads != null)
        {
            ads.RewardVideo.OnRewarded -= AdsHanderHint;
        }
        GameContentObserver.Instance?.RemoveObserver(TOPPICNAME.ChangeHeart, ChangeHeart);
        GameContentObserver.Instance?.RemoveObserver(TOPPICNAME.CollectPoint, CollectPointLemon);
    }

    /// <summary>
    /// The caption of the level now current, then its banner: the same "NO." caption the scene opens with, so the
    /// caption never changes its form between levels.
    /// </summary>
    public void UpdateLevelText()
    {
        if (context != null)
        {
            SetLevelProgress(context.LevelProgression.CurrentStageId, context.LevelProgression.NumberOfLevels);
        }
    }

    /// <summary>"NO." followed by <paramref name="current"/>; <paramref name="total"/> is not shown. Then the level's banner.</summary>
    public void SetLevelProgress(int current, int total)
    {
        SetText("NO." + current.ToString(CultureInfo.InvariantCulture));
        ShowBanner();
    }

    /// <summary>The level was solved: the fanfare (unless sounds are off), and the next-level button instead of the hint button.</summary>
    public void CompletedLevel()
    {
        if (context?.PlayerData.SoundVolume > 0)
        {
            SoundController.Instance?.PlaySound(WinSounds[context.Random.Next(WinSounds.Length)], false);
        }
        SetActiveUIBottom(false);
    }

    /// <summary>Back to a fresh level: full hearts, no markers up, no places ringed as missed, no fingers held.</summary>
    public void ResetUI()
    {
        nextPoint = 0;
        if (FoundRings != null)
        {
            FoundRings.ShowMissed = false;
        }
        if (ImgHeart != null)
        {
            ImgHeart.FillAmount = 1f;
        }
        foreach (SceneObject lemon in lemonObjets)
        {
            UIServices.Pool.Despawn(lemon);
        }
        lemonObjets.Clear();
        // A hint left unused belongs to the level being left: its shade and marker would stand over the next one.
        MaskHint?.OnHide();
        MaskHint?.OnHintCompletedHandler();
        Host.Fingers.Clear();
    }

    /// <summary>
    /// Rings the places not found for <see cref="MissedPlacesSeconds"/>, then runs <paramref name="then"/>. No screen
    /// covers the level meanwhile, so the currency counter is back in its bar; touches stay off.
    /// </summary>
    public void ShowMissedPlaces(Action then)
    {
        if (FoundRings == null || context == null || context.PlayerData.ListBonudsTouch.All(p => p.CheckedPoint))
        {
            then();
            return;
        }
        FoundRings.ShowMissed = true;
        resourcePresenter?.Show();
        CancellationToken token = routines.Token;
        _ = Host.Scheduler.Run(async () =>
        {
            await Host.Scheduler.Seconds(MissedPlacesSeconds, token);
            then();
        });
    }

    /// <summary>The hint button while <paramref name="value"/> is true, the next-level button otherwise: always exactly one.</summary>
    public void SetActiveUIBottom(bool value)
    {
        hintBtn?.SceneObject.SetActive(value);
        BtnNextLevel?.SceneObject.SetActive(!value);
    }

    public SceneObject? GetHintObject() => HintAnimation;

    public void PlayHintAnimation(bool value)
    {
    }

    public void SetActivePlusHint(float light, bool HintCompleted)
    {
    }

    public void OnCompleted()
    {
    }

    /// <summary>
    /// The bottom row for the level now played: <paramref name="places"/> progress slots (none for one place or
    /// none), and the hearts only where wrong moves cost them (<paramref name="hearts"/>).
    /// </summary>
    public void ShowLevelGauges(int places, bool hearts)
    {
        for (int i = 0; i < LstPoint.Count; i++)
        {
            LstPoint[i].SceneObject.SetActive(places > 1 && i < places);
        }
        heartsCount = hearts;
        (ImgHeart?.Transform.Parent ?? ImgHeart?.Transform)?.SceneObject.SetActive(hearts);
    }

    /// <summary>
    /// A wrong touch: after a short wait one heart goes; the last one opens the second chance and refills the gauge.
    /// On a level whose wrong moves cost nothing the notice is ignored.
    /// </summary>
    public void ChangeHeart(GameContent data)
    {
        if (!receivedNoti || !heartsCount)
        {
            return;
        }
        receivedNoti = false;
        CancellationToken token = routines.Token;
        _ = Host.Scheduler.Run(() => LoseHeart(token));
    }

    /// <summary>A place was found: a marker flies from the finger to the next free place of the progress row.</summary>
    public void CollectPointLemon(GameContent data)
    {
        if (nextPoint >= LstPoint.Count)
        {
            return;
        }
        if (Host.Resources.Load<ObjectTemplate>(LemonPath) is not { } template || UIServices.Pool.Spawn(template) is not { } lemon)
        {
            Host.Log.Error("Found marker template not found: " + LemonPath);
            return;
        }
        Transform slot = LstPoint[nextPoint];
        // Places the canvas and the slot where the screen has them now, as a frame's drawing would.
        slot.SceneObject.GetComponent<RectTransform>()?.RefreshChain();
        lemon.Transform.SetParent(Transform, worldPositionStays: false);
        lemon.Transform.LocalScale = Vector3.One;
        lemon.Transform.LocalPosition = new Vector3(CanvasPointOf(data.PositionOnClick), 0f);
        lemon.Transform.MoveTo(slot.Position, MarkerFlight).SetEase(Ease.InOutSine);
        lemonObjets.Add(lemon);
        nextPoint++;
        MaskHint?.OnHintCompletedHandler();
    }

    /// <summary>The next-level button: as the level-complete screen's next button, the end of the game after the last level, else the next level in place.</summary>
    public void NextLevelHandler() => GetViewPresenter<LevelCompletePresenter>()?.NextLevel();

    /// <summary>A rewarded video paid out: if the hint button asked for it, the whole picture again and the hint on it.</summary>
    public void AdsHanderHint(RewardData reward)
    {
        if (!OnCLickHintAds || context == null)
        {
            return;
        }
        OnCLickHintAds = false;
        // A level without a place left to find (a tap, drag or quiz level) gets its hint text instead of a ring.
        if (context.PlayerData.ListBonudsTouch.All(p => p.CheckedPoint))
        {
            Hide();
            GetViewPresenter<HintPresenter>()?.ShowPaid();
            return;
        }
        GameContentObserver.Instance?.Notify(TOPPICNAME.ResetCamera, new GameContent());
        MaskHint?.OnShow(context.PlayerData);
    }

    /// <summary>Every screen of the level scene, registered in the order the screens expect; the currency counter first.</summary>
    private void AddScreens(ScreenServices screens)
    {
        resourcePresenter = new ResourcePresenter(this, Transform, screens, this);
        AddViewPresenter(resourcePresenter);
        AddViewPresenter(new LevelCompletePresenter(this, Transform, screens, this));
        AddViewPresenter(new SettingPresenter(this, Transform, screens, this));
        AddViewPresenter(new SkipPresenter(this, Transform, screens, this));
        AddViewPresenter(new HintPresenter(this, Transform, screens, this));
        AddViewPresenter(new HomePresentor(this, Transform, screens, this));
        AddViewPresenter(new LevelLosePresentor(this, Transform, screens, this));
        AddViewPresenter(new SeconChancePresentor(this, Transform, screens, this));
        AddViewPresenter(new PopupBackHomePresentor(this, Transform, screens, this));
        AddViewPresenter(new MenuPresenter(this, Transform, screens, this));
    }

    // The menu's loop while the home screen shows, the level's otherwise.
    private void ConnectMusic(HomePresentor? home)
    {
        if (Host.FindObjectOfType<GameMusic>() is not { } music)
        {
            return;
        }
        music.Want(SoundIds.LevelMusic);
        if (home != null)
        {
            home.OnShowing += () => music.Want(SoundIds.MenuMusic);
            home.OnHiding += () => music.Want(SoundIds.LevelMusic);
        }
    }

    private void ConnectButtons()
    {
        settingBtn?.OnClick.AddListener(UnlessLevelEnding(OnClickSetting));
        menuBtn?.OnClick.AddListener(UnlessLevelEnding(OnClickMenu));
        restartBtn?.OnClick.AddListener(ReloadScene);
        hintBtn?.OnClick.AddListener(OnClickHint);
        skipBtn?.OnClick.AddListener(UnlessLevelEnding(OnClickSkip));
        backHomeBtn?.OnClick.AddListener(UnlessLevelEnding(OnClickBackHome));
    }

    // Between a solve and its ad or screen only the next-level button acts: a screen opened then would lie under it.
    private Action UnlessLevelEnding(Action open) => () =>
    {
        if (sceneController is not GameplayScene { IsEndingLevel: true })
        {
            open();
        }
    };

    private void OnClickSetting()
    {
        Hide();
        context!.PlayerData.OnShowPopupSetting = true;
        GetViewPresenter<SettingPresenter>()?.Show();
    }

    private void OnClickMenu()
    {
        Hide();
        GetViewPresenter<MenuPresenter>()?.Show();
    }

    private void OnClickHint()
    {
        if (context == null || context.PlayerData.OnShowPopupSetting)
        {
            return;
        }
        IRewardVideoAdapter video = context.Ads.RewardVideo;
        if (video.IsReady)
        {
            OnCLickHintAds = true;
            video.Show(new RewardData(HintRewardId, new AdPlacement(AdPlacementId.Hint)));
            return;
        }
        services!.ShowNotice(UIServices.Localization.GetLocalizedString(LocalizeIds.AdNotAvailable), Host.Log);
    }

    private void OnClickSkip()
    {
        Hide();
        GetViewPresenter<SkipPresenter>()?.Show();
    }

    // The back key in a level asks whether to leave it, as the back-home button does; with the HUD hidden some screen
    // is deciding what comes next, and the key leaves it alone.
    // A level that is over (solved, its next-level button up) has nothing to leave: the level-complete screen decides.
    private void OfferToLeaveLevel()
    {
        if (touchGate?.Enabled == true && BtnNextLevel?.SceneObject.ActiveSelf != true)
        {
            OnClickBackHome();
        }
    }

    private void OnClickBackHome()
    {
        Hide();
        GetViewPresenter<PopupBackHomePresentor>()?.Show();
    }

    // The level is left (restart, skip, the end of the game): its places must not pass into the level loaded next.
    private void ReloadScene()
    {
        context?.PlayerData.ListBonudsTouch.Clear();
        if (sceneController?.Context is { } owner)
        {
            owner.LoadSceneTypeAsync(sceneController.GetType());
        }
    }

    private async Task LoseHeart(CancellationToken token)
    {
        await Host.Scheduler.Seconds(HeartDelay, token);
        if (ImgHeart != null)
        {
            ImgHeart.FillAmount -= HeartStep;
            PunchHearts(ImgHeart.Transform.Parent ?? ImgHeart.Transform);
            if (ImgHeart.FillAmount <= EmptyHearts)
            {
                Host.Log.Error("game lose");
                Hide();
                GetViewPresenter<SeconChancePresentor>()?.Show();
                ImgHeart.FillAmount = 1f;
            }
        }
        receivedNoti = true;
    }

    private static void PunchHearts(Transform hearts)
    {
        hearts.LocalScale = new Vector3(HeartPunchScale, HeartPunchScale, 1f);
        hearts.ScaleTo(1f, HeartPunchSeconds).SetEase(Ease.OutBack);
    }

    private void SetTouches(bool on)
    {
        if (touchGate != null)
        {
            touchGate.Enabled = on;
        }
    }

    private void SetText(string text)
    {
        if (levelProgress != null)
        {
            levelProgress.Value = text;
        }
    }

    private void ShowBanner()
    {
        if (context != null)
        {
            progressbarGameView?.Show(MechanicOf(context.LevelProgression.CurrentStageId));
        }
    }

    // A level number outside the level list (no rows loaded) has no mechanic, which the banner shows as "other".
    private string? MechanicOf(int level)
    {
        LevelManager levels = context!.LevelManager;
        return level >= 1 && level <= levels.Gets().Count ? levels.GetMechanic(level - 1) : null;
    }

    // The canvas point over the world position: its viewport position in the level camera, in canvas units about the centre.
    private Vector2 CanvasPointOf(Vector3 world)
    {
        Camera? view = camera ?? Camera.Main(Host);
        if (view == null || Canvas == null)
        {
            return Vector2.Zero;
        }
        Vector3 viewport = view.WorldToViewportPoint(world);
        Vector2 size = Canvas.Size;
        return new Vector2(viewport.X, viewport.Y) * size - size / 2;
    }
}
