/*
 * Runs the commands that act on a whole level (play state, camera, audio, fades, world loading,
 * background and dialogs) against a LevelStage and checks their effects on scene, log and
 * services. Most commands go through the stage's RunNow, which gives them one frame to finish;
 * fades are started and then stepped through their duration. Services are replaced by small spies,
 * registered in the static ServiceLocator or passed to the command, that record calls or return
 * predictable text. Because the locator and the message bus outlive a test, both are cleared when
 * it ends.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using QV.EventSystem;
using QV.Localization;
using QV.Services;
using Quorvel.Commands;
using Quorvel.Mechanics.Cameras;
using Quorvel.Views;
using Vell.Commands;

namespace Quorvel.Tests.Commands;

public sealed class SceneCommandTests : IDisposable
{
    /// <summary>
    /// Building the stage empties the message bus, so listeners have to be added after this, inside
    /// the tests.
    /// </summary>
    private readonly LevelStage stage = new();
    private readonly List<string> heard = new();

    public void Dispose()
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }

    [Fact]
    public void PlayStateCommandsBroadcastTheirMessagesAndCompleteLevelLogsAroundItsOwn()
    {
        foreach (string message in new[] { EventKey.StartPlaying, EventKey.StopPlaying, EventKey.LevelComplete, EventKey.Restart })
        {
            // The number of log lines at the moment of the broadcast is stored with the message,
            // which fixes the order of logging and sending.
            Messenger.AddListener(message, () => heard.Add(message + " after " + stage.Log.Informations.Count()));
        }
        CommandFactory f = stage.Factory;

        foreach (BaseCommand command in new BaseCommand[] { f.StartPlaying(), f.StopPlaying(), f.CompleteLevel(), f.RestartLevel() })
        {
            Assert.True(stage.RunNow(command).IsCompletedSuccessfully);
        }

        // Completing the level logs one line before its message and one after it: its listener
        // sees 1, and the restart that follows sees 2.
        Assert.Equal(["stplaying after 0", "stopplaying after 0", "lvcom after 1", "restart after 2"], heard);
        Assert.Empty(stage.Log.Errors);
        Assert.Equal(["LevelCompleted", "Levelcompleted call messenger"], stage.Log.Informations);
    }

    [Fact]
    public void CameraZoomAsksTheGameplayCameraAndWithoutOneIsLoggedAndCompletes()
    {
        // This has to run before the spy is registered, since it covers the case of no camera; it
        // accounts for the only warning.
        Task alone = stage.RunNow(stage.Factory.CameraZoom(2, 0.5f));
        var camera = new CameraSpy();
        ServiceLocator.Register<IGameplayCamera>(camera);
        Task zoomed = stage.RunNow(stage.Factory.CameraZoom(3, 1.5f));

        Assert.True(alone.IsCompletedSuccessfully && zoomed.IsCompletedSuccessfully);
        Assert.Single(stage.Log.Warnings);
        Assert.Equal([(3f, 1.5f)], camera.Zooms);
    }

    [Fact]
    public void AudioCommandsPlayThroughTheAudioService()
    {
        var audio = new AudioSpy();

        stage.RunNow(new PlayMusic(audio, "Theme", 80));
        stage.RunNow(new PlaySound(audio, "Pop", 100));

        Assert.Equal(["music Theme 80", "sound Pop 100"], audio.Calls);
    }

    /// <summary>
    /// The fade starts at the opposite of its target: fading out goes from 0 to 1, fading in from 1
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void AScreenFadeRunsTheCanvasImageToItsAlphaAndGivesTheCanvasBack(bool fadeOut, float target)
    {
        ScreenFade fade = fadeOut ? new ScreenFadeOut(stage.Host.Resources, 1) : new ScreenFadeIn(stage.Host.Resources, 1);

        Task run = stage.Start(fade);
        // The image is already there at its starting alpha before a frame has passed, so it is
        // read ahead of the stepping.
        Image image = FadeImage();
        float atStart = image.Alpha;
        // A tenth of a second beyond the one-second fade leaves room for the last frames.
        stage.Host.StepSeconds(1.1f);

        Assert.Equal(1 - target, atStart);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(target, image.Alpha);
        Assert.False(image.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ACancelledFadeStopsWhereItIsAndLeavesTheCanvasOnScreen()
    {
        Task run = stage.Start(new ScreenFadeOut(stage.Host.Resources, 1));
        stage.Host.StepSeconds(0.5f);

        Messenger.Broadcast(EventKey.CleanupTask);
        // This second would have carried the fade to 1, so an alpha of at most 0.9 shows that it
        // stopped at the broadcast.
        stage.Host.StepSeconds(1);

        Image image = FadeImage();
        Assert.True(run.IsCanceled);
        // The range is wide so that the check does not depend on the exact alpha at half time.
        Assert.InRange(image.Alpha, 0.3f, 0.9f);
        Assert.True(image.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void LoadWorldPutsTheLevelsTemplateFirstUnderTheRootNamedAfterTheWorld()
    {
        Task run = stage.RunNow(stage.Factory.LoadWorld("meadow"));

        Transform first = stage.World.WorldView.Root.GetChild(0);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal("meadow", first.Name);
        Assert.Equal(new Vector3(13, 0, 0), stage.World.FindPoint("B").Position);
    }

    [Fact]
    public void LoadWorldPutsTheTemplateAtTheWorldOriginUnturnedEvenWhenTheRootMovedOrThePoolHadMovedIt()
    {
        Transform root = stage.World.WorldView.Root;
        // With the root off the origin, a template placed by local position would end up at (5, 2,
        // 0) instead of zero.
        root.Position = new Vector3(5, 2, 0);

        stage.RunNow(stage.Factory.LoadWorld("meadow"));
        Transform first = root.GetChild(0);
        // The position is kept now because the same object is moved just below.
        Vector3 firstAt = first.Position;
        first.Position = new Vector3(9, 9, 0);
        first.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        // The instance goes back to the pool displaced and turned, so a second load that reuses it
        // must reset both position and rotation.
        ServiceLocator.GetService<IPoolService>()!.Despawn(first.SceneObject);
        stage.RunNow(stage.Factory.LoadWorld("meadow"));
        Transform again = root.GetChild(0);

        Assert.Equal(Vector3.Zero, firstAt);
        Assert.Equal("meadow", again.Name);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (again.Position, again.Rotation));
    }

    [Fact]
    public void LoadWorldOfAnUnknownWorldIsLoggedAndFaults()
    {
        // The stage knows only the ids meadow and lost, so the lookup itself fails here, before a
        // template path comes into play.
        Task run = stage.RunNow(stage.Factory.LoadWorld("desert"));

        Assert.True(run.IsFaulted);
        Assert.Equal(["World id not found desert"], stage.Log.Errors);
    }

    [Fact]
    public void SetUpBackgroundColoursTheWorldCamera()
    {
        stage.RunNow(stage.Factory.SetUpBackground("#336699"));

        Assert.Equal(Color.FromBytes(0x33, 0x66, 0x99), stage.World.Camera.BackgroundColor);
    }

    /// <summary>
    /// The steps build on one another: each changes the same bubble, and the values that later
    /// steps overwrite are copied as they go and asserted at the end.
    /// </summary>
    [Fact]
    public void ADialogShowsItsBubbleWithLocalizedTextThatFollowsLanguageChanges()
    {
        var texts = new TextsSpy();
        ServiceLocator.Register<ILocalizationService>(texts);
        // The observer is what carries the language change to the dialog, so it must exist in the
        // scene before Notify is called.
        LanguageObserver observer = new SceneObject("Observers", stage.Host).AddComponent<LanguageObserver>();
        Dialog dialog = stage.Factory.Dialog("bubble");

        Task run = stage.RunNow(dialog);
        Text text = stage.World.FindActor("bubble")!.SceneObject.GetComponentInChildren<Text>()!;
        // SetText only returns an action; the text changes once that action is run as a command.
        stage.RunNow(stage.Factory.Run(dialog.SetText("hello")));
        string first = text.Value;
        // The log keeps growing, so it is copied here to show that a known key adds no error, and
        // again after the missing key.
        string[] knownKeyErrors = stage.Log.Errors.ToArray();
        stage.RunNow(stage.Factory.Run(dialog.SetText(TextsSpy.Missing)));
        string[] missingKeyErrors = stage.Log.Errors.ToArray();
        // Puts a known key back, so that the language change below has a text to translate again.
        stage.RunNow(stage.Factory.Run(dialog.SetText("hello")));
        texts.Language = "fr";
        // No SetText follows, so the change from en:hello to fr:hello comes from this notification
        // alone.
        observer.Notify(TOPPICNAME.ChangeLanguage, new GameLanguage());
        // A colour that cannot be parsed ends up as Color.Clear.
        stage.RunNow(stage.Factory.Run(dialog.SetColor("nonsense")));
        stage.RunNow(stage.Factory.Run(dialog.SetActive(false)));

        Assert.True(run.IsCompletedSuccessfully);
        Assert.NotNull(text.SceneObject.GetComponentInParent<Canvas>());
        Assert.Same(stage.World.WorldView.Root, stage.World.FindActor("bubble")!.Transform.Parent);
        Assert.Equal("en:hello", first);
        Assert.Empty(knownKeyErrors);
        Assert.EndsWith("No text for the key " + TextsSpy.Missing, Assert.Single(missingKeyErrors));
        Assert.Equal("fr:hello", text.Value);
        Assert.Equal(Color.Clear, text.Color);
        Assert.False(text.Enabled);
    }

    /// <summary>
    /// Inactive objects are included because a finished fade switches its canvas off; Single throws
    /// unless exactly one image sits directly under a FadeCanvas.
    /// </summary>
    private Image FadeImage() =>
        stage.Host.FindObjectsOfType<Image>(includeInactive: true).Single(i => i.SceneObject.Transform.Parent?.Name == "FadeCanvas");

    /// <summary>
    /// Records zoom requests as amount and duration; the other camera calls do nothing.
    /// </summary>
    private sealed class CameraSpy : IGameplayCamera
    {
        public List<(float, float)> Zooms { get; } = new();

        public void Zoom(float zoomAmount, float duration) => Zooms.Add((zoomAmount, duration));

        public void SetSmoothSpeed(float smooth)
        {
        }

        public void SetFollowTarget(Transform target, float offsetX, float offsetY)
        {
        }

        public void RemoveFollowTarget(Transform target)
        {
        }

        public void SetBackgroundColor(Color color)
        {
        }
    }

    private sealed class AudioSpy : QV.Audio.IAudioService
    {
        public List<string> Calls { get; } = new();

        public void PlaySound(string id, float volume) => Calls.Add($"sound {id} {volume}");

        public void PlayMusic(string id, float volume) => Calls.Add($"music {id} {volume}");

        public void PlaySoundLoop(string id, float volume) => Calls.Add($"loop {id} {volume}");

        public void Stop(string id)
        {
        }

        public void StopEverything()
        {
        }

        public void SetMusicVolume(float volume)
        {
        }

        public void SetSoundVolume(float volume)
        {
        }
    }

    private sealed class TextsSpy : ILocalizationService
    {
        /// <summary>
        /// Prefixes the returned texts, so a test can tell in which language a text was last
        /// fetched; it is independent of CurrentLanguage, which stays English.
        /// </summary>
        public string Language { get; set; } = "en";

        public Language CurrentLanguage => QV.Localization.Language.English;

        public string GetLocalizedString(string id) => Language + ":" + id;

        public string GetLocalizedString(string id, params object?[] parameters) => GetLocalizedString(id);

        public void Register(ILocalizable localizable)
        {
        }

        public void Unregister(ILocalizable localizable)
        {
        }

        public void SetLanguage(Language language)
        {
        }

        public bool SupportLanguage(Language language) => true;

        public const string Missing = "no-such-key";

        /// <summary>
        /// Only the Missing key is reported as absent, although GetLocalizedString would still
        /// return a string for it.
        /// </summary>
        public bool HasText(string id) => id != Missing;

        public void ApplyCurrentLanguage()
        {
        }

        public void ClearListeners()
        {
        }
    }
}
