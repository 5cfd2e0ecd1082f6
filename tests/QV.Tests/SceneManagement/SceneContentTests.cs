/*
 * Runs the repository's real content folder through a headless host to check mapping entries,
 * transition templates, the loading screen and the scene files. The constructor clears the
 * process-wide services, then builds a host whose content root is found by ShippedContent and
 * installs the scene content on it. Tests load through that host, step it frame by frame, and
 * judge the objects that appear together with the messages gathered in the log sink. The nested
 * controllers and context supply the types that mapping entries refer to by name.
 */
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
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

/// <summary>The shipped scenes, mapping entries, transitions and loading screen, read from the repository's content folder.</summary>
public class SceneContentTests
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Created by its initializer before the constructor body runs, so the host can log into it
    /// from the start. The mod test passes it to a second host too, so messages of both hosts land
    /// here.
    /// </summary>
    private readonly MemoryLogSink log = new();

    public SceneContentTests()
    {
        // These statics outlive a test while the class is created anew for each one, so leftovers
        // must go first. The resets have to stay above the registration of the pool service, which
        // they would otherwise wipe out again.
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
        host = new HeadlessHost(new GameHostOptions { Log = new Log(log), ContentRoots = [ShippedContent()] });
        ServiceLocator.Register<IPoolService>(new InternalPoolService());
        SceneContent.Install(host);
    }

    [Fact]
    public void Mapping_entries_name_their_scenes_and_find_their_controllers_once_registered()
    {
        // No controller type is registered yet, so the entry loads but its type name resolves to
        // nothing: SceneType is null and a warning names 'BootScene'.
        SceneData before = SceneContent.LoadMapping(host, "Scene_Boot")!;
        Assert.Null(before.SceneType);
        Assert.Contains(log.Warnings, w => w.Contains("'BootScene'", StringComparison.Ordinal));

        // The boot entry is already loaded with a null type. Unloading makes the next LoadMapping
        // resolve the name again, now against the registered controllers.
        host.Resources.UnloadAll();
        host.Resources.Components.Register<BootScene>();
        host.Resources.Components.Register<GameplayScene>();
        SceneData boot = SceneContent.LoadMapping(host, "Scene_Boot")!;
        SceneData gameplay = SceneContent.LoadMapping(host, "Scene_Gameplay")!;

        Assert.Equal(("Scene_Boot", typeof(BootScene)), (boot.SceneName, boot.SceneType));
        Assert.Equal(("Scene_Gameplay", typeof(GameplayScene)), (gameplay.SceneName, gameplay.SceneType));
        Assert.All(new[] { boot, gameplay }, d =>
        {
            Assert.NotNull(d.LoadingSceneTemplate);
            Assert.NotNull(d.EnterTransitionTemplate);
            Assert.NotNull(d.ExitTransitionTemplate);
        });
    }

    /// <summary>
    /// The cases are: both values null, an empty name, a number as type, and no name at all. Each
    /// makes the mod's entry unusable as a whole, so even its valid half is dropped and the shipped
    /// entry is used.
    /// </summary>
    [Theory]
    [InlineData("""{ "SceneName": null, "SceneType": null }""")]
    [InlineData("""{ "SceneName": "", "SceneType": "GameplayScene" }""")]
    [InlineData("""{ "SceneName": "Scene_Gameplay", "SceneType": 12345 }""")]
    [InlineData("""{ "SceneType": "GameplayScene" }""")]
    public void A_mods_mapping_entry_that_names_no_scene_or_type_gives_way_to_the_shipped_one(string entry)
    {
        DirectoryInfo mod = Directory.CreateTempSubdirectory("quorvel-mapping-");
        try
        {
            Directory.CreateDirectory(Path.Combine(mod.FullName, "Scenes", "Mapping"));
            File.WriteAllText(Path.Combine(mod.FullName, "Scenes", "Mapping", "Scene_Gameplay.json"), entry);
            // The mod's folder is listed before the shipped one, so its entry is tried first. In
            // the other order the faulty entry would not be reached and the expected error would
            // be missing.
            var modded = new HeadlessHost(new GameHostOptions { Log = new Log(log), ContentRoots = [mod.FullName, ShippedContent()] });
            SceneContent.Install(modded);
            modded.Resources.Components.Register<GameplayScene>();

            SceneData gameplay = SceneContent.LoadMapping(modded, "Scene_Gameplay")!;

            Assert.Equal(("Scene_Gameplay", typeof(GameplayScene)), (gameplay.SceneName, gameplay.SceneType));
            // Exactly one error may match both the mod's folder and the reason; a modder needs the
            // path to find the file.
            Assert.Single(log.Errors, e => e.Contains(mod.FullName, StringComparison.Ordinal) && e.Contains("must be a text", StringComparison.Ordinal));
        }
        finally
        {
            // Deleting in the finally block removes the temporary folder even when an assertion
            // above fails.
            mod.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("FX/Transitions/FadeIn")]
    [InlineData("FX/Transitions/FadeOut")]
    [InlineData("FX/Transitions/WipeIn")]
    [InlineData("FX/Transitions/WipeOut")]
    [InlineData("FX/Transitions/Null")]
    public void Every_transition_template_plays_to_its_end(string path)
    {
        var transition = host.Resources.Load<ObjectTemplate>(path)!.Instantiate()!.GetComponent<BaseSceneTransition>()!;

        transition.StartTransition();
        // The 120 and 60 are upper limits in frames, not expected durations; StepUntil gives false
        // if the condition is not met within them. Being done and being destroyed are awaited
        // separately because the object may outlast the end of its effect.
        Assert.True(host.StepUntil(() => transition.IsDone, 120));
        Assert.True(host.StepUntil(() => transition.SceneObject.IsDestroyed, 60));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_wipe_templates_are_wired_to_their_cover()
    {
        SceneObject wipe = host.Resources.Load<ObjectTemplate>("FX/Transitions/WipeIn")!.Instantiate()!;

        // Compared by reference: the template's links must lead to the components inside this very
        // instance, not to equal ones elsewhere.
        Assert.Same(wipe.Transform.Find("Cover")!.SceneObject.GetComponent<Image>(), wipe.GetComponent<ScreenWipe>()!.Image);
        Assert.Same(wipe.GetComponent<ScreenWipe>(), wipe.GetComponent<WipeTransition>()!.Transition);
    }

    [Fact]
    public void The_loading_screen_shows_its_bar_and_percent()
    {
        var screen = host.Resources.Load<ObjectTemplate>("FX/Loading/LoadingScreen")!.Instantiate()!.GetComponent<ImageLoadingScene>()!;

        screen.LoadingProgress(0.42f);

        Assert.Equal(0.42f, screen.Slider!.FillAmount);
        Assert.Equal("Fill", screen.Slider.Name);
        Assert.Equal("42%", screen.PercentageText!.Value);
        Assert.NotNull(screen.PercentageText.Font);
    }

    [Fact]
    public void The_shipped_scenes_change_behind_the_shipped_presentation()
    {
        // Both types must be registered before the boot scene is built, because its builder loads
        // the mapping entries and they resolve their controller names at that moment.
        host.Resources.Components.Register<BootScene>();
        host.Resources.Components.Register<GameplayScene>();
        // The shipped scenes hold no controllers yet; the game's own come with its scene files.
        host.Scenes.Register("Scene_Gameplay", _ =>
        {
            host.Resources.Load<SceneTemplate>("Scenes/Scene_Gameplay")!.Instantiate();
            new SceneObject("Gameplay", host).AddComponent<GameplayScene>();
        });
        // Filled by the scene builder, which runs only once the load proceeds. It can still be
        // null while the host is stepping, hence the null-conditional check in the wait below.
        BootContext? context = null;
        host.Scenes.Register("Scene_Boot", _ =>
        {
            host.Resources.Load<SceneTemplate>("Scenes/Scene_Boot")!.Instantiate();
            new SceneObject("Boot", host).AddComponent<BootScene>();
            context = new SceneObject("Context", host).AddComponent<BootContext>();
            // StartingScene takes the controller's type name, "BootScene", while the mapping
            // entries are loaded by scene name, "Scene_Boot".
            context.StartingScene = nameof(BootScene);
            context.SceneMapping = [SceneContent.LoadMapping(host, "Scene_Boot"), SceneContent.LoadMapping(host, "Scene_Gameplay")];
        });
        host.Scenes.LoadAsync("Scene_Boot");
        Assert.True(host.StepUntil(() => context?.Entered == true, 20));

        context!.LoadSceneAsync<GameplayScene>();
        // The waits follow the order of a scene change: the loading screen shows up, the new
        // controller is entered, then transition and loading screen are both gone. Waiting for the
        // loading screen first proves that the change passed through it.
        Assert.True(host.StepUntil(() => host.FindObjectOfType<ImageLoadingScene>() != null, 60));
        Assert.True(host.StepUntil(() => host.FindObjectOfType<GameplayScene>()?.IsEnter == true, 200));
        Assert.True(host.StepUntil(() => host.FindObjectOfType<BaseSceneTransition>() == null && host.FindObjectOfType<BaseLoadingScene>() == null, 120));

        Assert.Equal("Scene_Gameplay", host.Scenes.ActiveScene.Name);
        // CameraRig can only come from the scene file, since the builder above adds nothing but
        // the Gameplay object in code.
        Assert.Contains(host.Scenes.ActiveScene.RootObjects, r => r.Name == "CameraRig" && r.Transform.Find("Main Camera") != null);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Registered_scenes_are_built_from_their_scene_files()
    {
        // SceneContent supplies the builders here, in place of the handwritten ones in the test
        // above, so the scene holds just what its file describes.
        SceneContent.Register(host, "Scene_Boot", "Scene_Gameplay");

        host.Scenes.LoadAsync("Scene_Boot");
        host.Step(2);

        // The comparison is exact: these two root objects, in this order, and no others.
        Assert.Equal(["Main Camera", "BootCanvas"], host.Scenes.ActiveScene.RootObjects.Select(r => r.Name));
        Assert.Equal("Quorvel", host.FindObjectOfType<Text>()!.Value);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one that holds the solution file
    /// and returns the content folder beside it. From &lt;repo&gt;/tests/QV.Tests/bin/x it tries
    /// bin, QV.Tests and tests, then finds the file in &lt;repo&gt; and gives &lt;repo&gt;/content.
    /// At the drive's root Parent is null, the loop ends and the method throws.
    /// </summary>
    private static string ShippedContent()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("No Quorvel.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The shipped mapping entry refers to this class by its simple name, so renaming it breaks the
    /// lookup. It requests no assets, which leaves nothing to preload.
    /// </summary>
    public sealed class BootScene : BaseSceneController
    {
        public override void RequestAssets()
        {
        }
    }

    /// <summary>
    /// Found by name through the gameplay mapping entry, and also the type argument with which the
    /// context is asked to change scenes.
    /// </summary>
    public sealed class GameplayScene : BaseSceneController
    {
        public override void RequestAssets()
        {
        }
    }

    public sealed class BootContext : BaseContext
    {
        /// <summary>
        /// IsInitialized is tested first, so the current controller is not touched before start-up
        /// has finished.
        /// </summary>
        public bool Entered => IsInitialized && CurrentSceneController.IsEnter;

        /// <summary>
        /// The flag is raised after the base's start-up has been awaited; Entered depends on it.
        /// </summary>
        protected override async Task Initialize()
        {
            await base.Initialize();
            IsInitialized = true;
        }
    }
}
