using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Quorvel.Actors;
using Quorvel.Actors.Builders;
using Quorvel.Models.Sheet;
using Quorvel.Tests.Data;
using Quorvel.Worlds;
using QV.Pooling;
using QV.Services;
using QV.Singletons;

namespace Quorvel.Tests.Worlds;

/// <summary>
/// A level scene for tests: the test fixtures searched before the shipped content, a 1024 x 2048 screen seen by a main
/// camera of size 8 on a rig (128 pixels per world unit), a template world view, the eleven builders and a world.
/// Starts with no pool service registered; <see cref="UsePool"/> registers one.
/// </summary>
internal sealed class WorldScene
{
    public const float PixelsPerUnit = 128f;

    public WorldScene()
    {
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
        Host = new HeadlessHost(new GameHostOptions
        {
            ScreenWidth = 1024,
            ScreenHeight = 2048,
            Log = new Log(Log),
            ContentRoots = [Path.Combine(ContentPaths.Root, "tests", "Quorvel.Tests", "Fixtures", "Content"), Path.Combine(ContentPaths.Root, "content")],
        });
        Host.Resources.Components.RegisterAssembly(typeof(PointView).Assembly);
        var rig = new SceneObject("CameraRig", Host);
        var cameraNode = new SceneObject("Main Camera", Host) { Tag = Camera.MainCameraTag };
        cameraNode.Transform.SetParent(rig.Transform);
        cameraNode.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraNode.AddComponent<Camera>();
        Camera.OrthographicSize = 8;
        View = new SceneObject("WorldView", Host).AddComponent<TemplateWorldView>();
        Factory = ActorFactory.ForLevel(Host, Camera);
        World = new World(View, Factory, Camera);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public Camera Camera { get; }

    public TemplateWorldView View { get; }

    public ActorFactory Factory { get; }

    public World World { get; }

    public static Vector2 ScreenOf(Vector3 world) => new(512 + world.X * PixelsPerUnit, 1024 + world.Y * PixelsPerUnit);

    public void UsePool() => ServiceLocator.Register<IPoolService>(new InternalPoolService());

    /// <summary>Puts the world template at the view root's first child, as the world-loading command does.</summary>
    public SceneObject LoadWorld(string path)
    {
        SceneObject instance = Host.Resources.Load<ObjectTemplate>(path)!.Instantiate(View.Root)!;
        instance.Transform.SetSiblingIndex(0);
        return instance;
    }

    public IActor? Build(string id, string builder, string resource = "", params string[] tags) =>
        World.BuildActor(id, new ActorData(id, builder, resource, tags));

    /// <summary>Every live object of the active scene, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects() => Host.Scenes.ActiveScene.RootObjects.SelectMany(Walk);

    private static IEnumerable<SceneObject> Walk(SceneObject node) =>
        node.Transform.Children.SelectMany(c => Walk(c.SceneObject)).Prepend(node);
}
