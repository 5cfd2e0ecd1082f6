using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tasks;
using Engine.Tweening;

namespace Engine.Frame;

/// <summary>
/// One running engine: its clock, scenes, components, tasks, tweens and fingers, advanced one frame at a time by
/// <see cref="RunFrame"/>. A frame runs input, fixed steps, Update, the task update step, tweens, LateUpdate,
/// end-of-frame waits, deferred destroys and scene activation, then rendering. Several hosts can live in one process.
/// </summary>
public class GameHost
{
    [ThreadStatic]
    private static GameHost? current;

    private float fixedAccumulator;

    public GameHost(GameHostOptions? options = null)
    {
        Options = options ?? new GameHostOptions();
        Log = Options.Log ?? new Log(new ConsoleLogSink());
        if (Options.WriteLogFile)
        {
            FileLogSink.AttachTo(Log, Options.DataDirectory);
        }
        Time = new FrameTime();
        Screen = new ScreenInfo(Options.ScreenWidth, Options.ScreenHeight);
        Lifecycle = new ComponentLifecycle(Log);
        Scheduler = new FrameScheduler(Time, Log);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        Fingers = new Fingers(this);
        Resources = new ResourceStore(this, Options.ContentRoots);
        Settings = new KeyValueSettings(Path.Combine(Options.DataDirectory, KeyValueSettings.DefaultFileName), Log);
        Http = new HttpGet(Scheduler.Context);
        Urls = new UrlOpener(Log);
        current = this;
    }

    /// <summary>
    /// The host running on this thread: the one whose frame is running, else the last one created here.
    /// Only what the game's own process-wide helpers need; engine code gets its host from its objects.
    /// </summary>
    public static GameHost? Current => current;

    public GameHostOptions Options { get; }

    public ILog Log { get; }

    public FrameTime Time { get; }

    public ScreenInfo Screen { get; }

    public FrameScheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public TweenRunner Tweens { get; }

    public Fingers Fingers { get; }

    /// <summary>Resources and object templates from <see cref="GameHostOptions.ContentRoots"/>.</summary>
    public ResourceStore Resources { get; }

    /// <summary>The stored key-value settings in the data folder; saved when the application quits.</summary>
    public KeyValueSettings Settings { get; }

    /// <summary>HTTP GET whose tasks complete on the frame loop; replaceable by a stand-in.</summary>
    public IHttpClient Http { get; set; }

    public UrlOpener Urls { get; }

    /// <summary>The section of <see cref="Sections"/> that drawing the frame is timed under.</summary>
    public const string RenderSection = "render";

    /// <summary>Time spent in named sections of the work, for logs and benchmarks.</summary>
    public SectionTimes Sections { get; } = new();

    /// <summary>Draws each frame; set by a windowed backend.</summary>
    public IFrameRenderer? Renderer { get; set; }

    public bool IsQuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The "back" action (Escape, a phone's back key), raised at the input step of a frame.</summary>
    public BackButton Back { get; } = new();

    /// <summary>Where sound goes; silent until a backend with a sound device sets its own. Updated at the end of each frame.</summary>
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    /// <summary>Raised before each fixed step's FixedUpdate calls; physics worlds step here.</summary>
    public event Action<float>? PhysicsStep;

    /// <summary>Raised once when the application is asked to quit, before it closes.</summary>
    public event Action? Quitting;

    public event Action<bool>? FocusChanged;

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Makes this host the one <see cref="Current"/> returns on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real time.</summary>
    public void RunFrame(float deltaSeconds)
    {
        current = this;
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Scheduler.Context);
        try
        {
            Time.Advance(deltaSeconds);
            Fingers.Update();
            Back.Update(Log);
            Lifecycle.RunStarts();
            RunFixedSteps();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Scheduler.UpdateStep();
            Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
            Lifecycle.RunLateUpdates();
            Scheduler.EndOfFrameStep();
            Lifecycle.RunDestroys();
            Scenes.EndOfFrame();
            Render();
            Audio.Update();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Destroys the object, its children and their components at the end of the frame.</summary>
    public void Destroy(SceneObject target) => Lifecycle.QueueDestroy(target);

    public void Destroy(Component target) => Lifecycle.QueueDestroy(target);

    /// <summary>Destroys at once; for pools and teardown, not for use while the frame walks components.</summary>
    public void DestroyImmediate(SceneObject target) => Lifecycle.DestroyNow(target);

    public void DestroyImmediate(Component target) => Lifecycle.DestroyNow(target);

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in Scenes.AllRoots())
        {
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in Scenes.AllRoots())
        {
            T? found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Asks the application to quit: <see cref="Quitting"/> is raised once and the loop ends after the frame.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
        {
            return;
        }
        IsQuitRequested = true;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error($"A quit listener threw: {ex}");
        }
        Settings.Save();
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }
        HasFocus = focused;
        try
        {
            FocusChanged?.Invoke(focused);
        }
        catch (Exception ex)
        {
            Log.Error($"A focus listener threw: {ex}");
        }
    }

    protected virtual void Render()
    {
        try
        {
            using SectionTimes.Section _ = Sections.Measure(RenderSection);
            Renderer?.Render(this);
        }
        catch (Exception ex)
        {
            Log.Error($"Rendering failed: {ex}");
        }
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        fixedAccumulator = Math.Min(fixedAccumulator + Time.DeltaTime, FrameTime.MaximumDelta);
        while (fixedAccumulator >= step)
        {
            fixedAccumulator -= step;
            Time.FixedTime += step;
            try
            {
                PhysicsStep?.Invoke(step);
            }
            catch (Exception ex)
            {
                Log.Error($"A physics step threw: {ex}");
            }
            Lifecycle.RunFixedUpdates();
        }
    }
}
