/*
 * Checks fades, wipes, loading screens and the loading operation frame by frame, with objects
 * assembled in code. The constructor clears the process-wide services and creates a host with a
 * fixed frame length, which turns durations into exact step counts. The Fade and LoadingScreen
 * helpers build the objects, the tests start them and step the host, then look at image values,
 * the done flag and whether the object is gone. Small recording components at the end count or
 * list the calls they get.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using QV.EventSystem;
using QV.Pooling;
using QV.SceneManagement;
using QV.SceneManagement.Loading;
using QV.SceneManagement.Transitions;
using QV.ScreenTransitions;
using QV.Services;
using QV.Singletons;

namespace QV.Tests.SceneManagement;

public class TransitionTests
{
    private readonly HeadlessHost host;

    public TransitionTests()
    {
        // The resets must come before the pool service is registered below, or they would remove
        // it.
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
        // At 0.05 s a frame, a 0.5 s fade takes 10 steps and a 0.2 s wipe takes 4. The step counts
        // in the tests rest on this value.
        host = new HeadlessHost(frameDelta: 0.05f);
        ServiceLocator.Register<IPoolService>(new InternalPoolService());
    }

    /// <summary>
    /// Each row holds the mode, the alpha at the start and the alpha at the end.
    /// </summary>
    public static TheoryData<FadeMode, float, float> Fades => new()
    {
        { FadeMode.FadeIn, 0f, 1f },
        { FadeMode.FadeOut, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_reports_its_alpha_as_progress_frame_by_frame_and_goes_back_half_a_second_after(FadeMode mode, float from, float to)
    {
        FadeTransition fade = Fade(mode, 0.5f);
        fade.StartTransition();
        // The starting alpha is in place as soon as the transition starts, before a frame has
        // passed.
        Assert.Equal(from, fade.Image!.Alpha);

        // Nine frames make 0.45 s, just short of the 0.5 s duration; the tenth, stepped after the
        // loop, completes the fade.
        for (int frame = 1; frame < 10; frame++)
        {
            host.Step();
            Assert.False(fade.IsDone);
            // Progress is the distance from the starting alpha, so it rises in both directions: a
            // fade out from 1 that has reached 0.7 reports 0.3.
            Assert.Equal(Math.Abs(fade.Image.Alpha - from), fade.Progress, 5);
        }
        host.Step();
        Assert.True(fade.IsDone);
        Assert.Equal((to, 1f), (fade.Image.Alpha, fade.Progress));

        // The finished fade stays for another half second: it is still there after nine frames and
        // gone after the tenth.
        host.Step(9);
        Assert.False(fade.SceneObject.IsDestroyed);
        host.Step();
        Assert.True(fade.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_fade_passes_half_way_when_its_alpha_is_half()
    {
        FadeTransition fade = Fade(FadeMode.FadeIn, 0.5f);
        fade.StartTransition();
        // Alpha can step past a half between two frames, so the range below reaches up to 0.7
        // instead of asking for exactly 0.5.
        host.StepUntil(() => fade.Image!.Alpha >= 0.5f, 20);

        Assert.Equal(fade.Image!.Alpha, fade.Progress, 5);
        Assert.InRange(fade.Progress, 0.5f, 0.7f);
    }

    [Fact]
    public void A_fade_of_no_known_mode_is_an_argument_error()
    {
        // The cast gives a value that none of the known modes covers. Building the fade with it
        // works; the error comes from StartTransition.
        FadeTransition fade = Fade((FadeMode)7, 0.5f);

        Assert.Throws<ArgumentOutOfRangeException>(fade.StartTransition);
    }

    [Fact]
    public void Becoming_done_ends_a_transition_once()
    {
        var transition = new SceneObject("T", host).AddComponent<CountingTransition>();

        // Only the change from false to true calls EndTransition. Setting true again does not
        // repeat it, and going back to false just clears the flag.
        transition.IsDone = true;
        transition.IsDone = true;
        transition.IsDone = false;

        Assert.Equal(1, transition.Ended);
        Assert.False(transition.IsDone);
    }

    [Fact]
    public void A_started_transition_survives_a_scene_load()
    {
        host.Scenes.Register("Next", _ => { });
        FadeTransition fade = Fade(FadeMode.FadeIn, 1f);
        // An ordinary object as a counter-check: its destruction shows that the load really
        // cleared the old scene, so the fade's survival means something.
        var left = new SceneObject("Scenery", host);
        // Started before the load. With a duration of 1 s, or 20 frames, it is still running after
        // the two steps below.
        fade.StartTransition();

        host.Scenes.LoadAsync("Next");
        host.Step(2);

        Assert.True(left.IsDestroyed);
        Assert.False(fade.SceneObject.IsDestroyed);
        Assert.Same(host.Scenes.PersistentScene, fade.SceneObject.Scene);
    }

    [Fact]
    public void A_null_transition_is_done_at_once_and_gone_at_the_frame_end()
    {
        var transition = new SceneObject("Null", host).AddComponent<NullSceneTransition>();

        // There is nothing to play, so it is done before the call returns, while the object lasts
        // until the host steps.
        transition.StartTransition();

        Assert.True(transition.IsDone);
        host.Step();
        Assert.True(transition.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(WipeMode.In, 0f, 1f)]
    [InlineData(WipeMode.Out, 1f, 0f)]
    public void A_wipe_fills_across_the_screen_and_is_done_when_the_wipe_reports_its_end(WipeMode mode, float from, float to)
    {
        var root = new SceneObject("Wipe", host);
        var image = new SceneObject("Image", host).AddComponent<Image>();
        image.Transform.SetParent(root.Transform);
        var wipe = root.AddComponent<ScreenWipe>();
        wipe.Image = image;
        wipe.Duration = 0.2f;
        var transition = root.AddComponent<WipeTransition>();
        transition.Transition = wipe;
        transition.WipeMode = mode;
        // The components were added to an active object before their fields were set. Switching it
        // off and on takes them through disabling and enabling again, this time with the image and
        // the wipe in place.
        root.SetActive(false);
        root.SetActive(true);

        transition.StartTransition();
        Assert.Equal(from, image.FillAmount);
        // 0.2 s is four frames: after three the image is partly filled, and the fourth completes
        // it.
        host.Step(3);
        Assert.False(transition.IsDone);
        Assert.InRange(image.FillAmount, 0.01f, 0.99f);
        host.Step();

        Assert.True(transition.IsDone);
        Assert.Equal(to, image.FillAmount);
        // A wipe's object goes one frame after the end, unlike a fade's, which stays for half a
        // second.
        host.Step();
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void A_scope_starts_every_screen_transition_of_its_object()
    {
        var scope = new SceneObject("Scope", host);
        // Two components of the same type on one object show that the starter reaches both, not
        // just the first one found. The starter itself sits on another object and knows the scope
        // only by reference.
        var first = scope.AddComponent<RecordingScreenTransition>();
        var second = scope.AddComponent<RecordingScreenTransition>();
        var starter = new SceneObject("Starter", host).AddComponent<ScopeTransition>();
        starter.Scope = scope;

        starter.TransitionIn();
        starter.TransitionOut();

        Assert.Equal(["in", "out"], first.Calls);
        Assert.Equal(["in", "out"], second.Calls);
    }

    /// <summary>
    /// Only the text is rounded, and upwards: 0.571 is 57.1 percent and shows 58%, while 0.57 is
    /// whole and stays 57%. At 0.991 the text already says 100%, though the bar is filled to 0.991.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.57f, "57%")]
    [InlineData(0.571f, "58%")]
    [InlineData(0.991f, "100%")]
    [InlineData(1f, "100%")]
    public void The_loading_screen_fills_its_bar_and_writes_the_percent_rounded_up(float progress, string text)
    {
        ImageLoadingScene screen = LoadingScreen();

        screen.LoadingProgress(progress);

        Assert.Equal(progress, screen.Slider!.FillAmount);
        Assert.Equal(text, screen.PercentageText!.Value);
    }

    [Fact]
    public void Loading_screens_stay_through_a_scene_load_and_go_back_after_their_delay()
    {
        host.Scenes.Register("Next", _ => { });
        ImageLoadingScene screen = LoadingScreen();
        var none = new SceneObject("None", host).AddComponent<NullLoadingScene>();
        host.Scenes.LoadAsync("Next");
        host.Step(2);
        Assert.False(screen.SceneObject.IsDestroyed || none.SceneObject.IsDestroyed);

        // Ended together, the two screens leave at different times: the null one is gone after one
        // frame, while the image one is still there then and gone after three, 0.15 s in all.
        screen.EndLoading();
        none.EndLoading();
        host.Step();
        Assert.True(none.SceneObject.IsDestroyed);
        Assert.False(screen.SceneObject.IsDestroyed);
        host.Step(2);
        Assert.True(screen.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_loading_operation_reads_the_engine_progress_plus_a_tenth()
    {
        host.Scenes.Register("Next", _ => { });
        // Activation is held back before the first step; otherwise the scene could become active
        // and the operation would be done.
        var operation = new LoadingSceneOperation(host.Scenes.LoadAsync("Next")) { AllowSceneActivation = false };
        host.Step();

        // The engine's progress is 0.9 while activation is held back, and the added tenth makes it
        // 1. Full progress therefore does not mean done.
        Assert.Equal(1f, operation.Progress, 5);
        Assert.False(operation.IsDone);
        // With no engine operation behind it, only the added tenth remains, and it does not count
        // as done.
        Assert.Equal((0.1f, false), (LoadingSceneOperation.NullOperation.Progress, LoadingSceneOperation.NullOperation.IsDone));
        operation.AllowSceneActivation = true;
        host.Step();
        Assert.True(operation.IsDone);
    }

    /// <summary>
    /// Zero is a valid build index, so the border lies between 0 and -1.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_scene_reference_is_in_the_build_with_a_build_index(int index, bool inBuild)
    {
        var reference = new SceneReference("Scene_Boot", "Scenes/Scene_Boot", index);

        Assert.Equal(("Scene_Boot", "Scenes/Scene_Boot", index, inBuild), (reference.name, reference.path, reference.buildIndex, reference.isInBuild));
    }

    /// <summary>
    /// Adds the components while the root is inactive, so they are first enabled with mode and
    /// duration already set. The image is not assigned here: the fade finds it by itself on the
    /// child, which therefore has to be attached before the root is activated.
    /// </summary>
    private FadeTransition Fade(FadeMode mode, float duration)
    {
        var root = new SceneObject("Fade", host);
        root.SetActive(false);
        var image = new SceneObject("Image", host).AddComponent<Image>();
        image.Transform.SetParent(root.Transform);
        var fade = root.AddComponent<FadeTransition>();
        fade.FadeMode = mode;
        fade.Duration = duration;
        root.SetActive(true);
        return fade;
    }

    /// <summary>
    /// Bar and text are children of the root, so they move and are destroyed together with the
    /// screen.
    /// </summary>
    private ImageLoadingScene LoadingScreen()
    {
        var root = new SceneObject("Loading", host);
        var screen = root.AddComponent<ImageLoadingScene>();
        screen.Slider = new SceneObject("Bar", host).AddComponent<Image>();
        screen.PercentageText = new SceneObject("Percent", host).AddComponent<Text>();
        screen.Slider.Transform.SetParent(root.Transform);
        screen.PercentageText.Transform.SetParent(root.Transform);
        return screen;
    }

    /// <summary>
    /// Counts the ends without returning to the pool, so the object stays usable for further
    /// changes of IsDone.
    /// </summary>
    private sealed class CountingTransition : BaseSceneTransition
    {
        public int Ended { get; private set; }

        public override void EndTransition() => Ended++;
    }

    /// <summary>
    /// Each instance keeps its own list, so two on the same object can be checked separately.
    /// </summary>
    private sealed class RecordingScreenTransition : Component, IScreenTransition
    {
        public List<string> Calls { get; } = new();

        public void TransitionIn() => Calls.Add("in");

        public void TransitionOut() => Calls.Add("out");
    }
}
