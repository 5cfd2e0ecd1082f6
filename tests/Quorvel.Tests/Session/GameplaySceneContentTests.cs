/*
 * Builds the real level scene from the shipped content folder on a headless host, then checks its
 * wiring and runs a camera zoom on it. Installing the content, registering the component assembly
 * and registering the camera service all come before the scene is created.
 */
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Quorvel.Commands;
using Quorvel.Mechanics.Cameras;
using Quorvel.Tests.Data;
using Quorvel.UI.Screens;
using Quorvel.Views;
using QV.SceneManagement;
using QV.Services;

namespace Quorvel.Tests.Session;

public class GameplaySceneContentTests
{
    [Fact]
    public void The_shipped_level_scene_wires_the_session_and_its_rig_serves_the_camera_zoom()
    {
        // The locator is static, so services left by an earlier test have to go before this one
        // registers its own.
        ServiceLocator.Reset();
        var log = new MemoryLogSink();
        var host = new HeadlessHost(new GameHostOptions { Log = new Log(log), ContentRoots = [Path.Combine(ContentPaths.Root, "content")] });
        SceneContent.Install(host);
        host.Resources.Components.RegisterAssembly(typeof(GameplayScene).Assembly);
        ServiceLocator.Register<IGameplayCamera>(new ProGameplayCamera(host));

        GameplayScene scene = GameplayScene.Create(host);
        host.Step();

        Assert.NotNull(scene.worldView);
        Assert.NotNull(scene.loadingCanvasGroup);
        Assert.NotNull(scene.ScenePresenter);
        Assert.NotNull(GameContentObserver.Instance);
        Camera camera = scene.camera!;
        Assert.Equal("CameraRig", camera.Transform.Parent?.SceneObject.Name);
        // Inactive objects are searched too, so a view that starts hidden is still found.
        Assert.NotNull(scene.ScenePresenter!.SceneObject.GetComponentInChildren<LevelCompleteView>(includeInactive: true));
        Assert.NotNull(scene.ScenePresenter.SceneObject.GetComponentInChildren<HomeView>(includeInactive: true));
        Task zoom = host.Scheduler.Run(new CameraZoom(host.Log, 2f, 0.5f).Execute);
        host.StepSeconds(0.6f);
        // Stepping 0.6 seconds must be enough for the zoom task to finish; a task still running or
        // failed would not pass.
        Assert.True(zoom.IsCompletedSuccessfully);
        Assert.Equal(13f, camera.OrthographicSize, 3);
        Assert.Empty(log.Errors);
    }
}
