using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using QV.UI;

namespace QV.Tests.UI;

/// <summary>
/// A scene's user-interface root with its presenter, set up by its controller entering the scene, and two screen objects "Home" and "Shop" below
/// it, on which the tests place views.
/// </summary>
internal sealed class PresenterScene
{
    public PresenterScene()
    {
        Host = TestHost.Create(out MemoryLogSink log);
        Log = log;
        var root = new SceneObject("UI", Host);
        root.AddComponent<Canvas>();
        Presenter = root.AddComponent<ProbeScenePresenter>();
        Controller = new SceneObject("Controller", Host).AddComponent<ProbeSceneController>();
        Controller.ScenePresenter = Presenter;
        Controller.Enter();
        Home = Child(root, "Home");
        Shop = Child(root, "Shop");
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public ProbeScenePresenter Presenter { get; }

    public ProbeSceneController Controller { get; }

    public SceneObject Home { get; }

    public SceneObject Shop { get; }

    public List<string> Calls { get; } = new();

    public SceneObject Child(SceneObject parent, string name)
    {
        var node = new SceneObject(name, Host);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node;
    }

    /// <summary>A view object (canvas, hit tester, view) below <paramref name="parent"/>.</summary>
    public T View<T>(SceneObject parent, bool active = true) where T : BaseView, new()
    {
        SceneObject node = Child(parent, typeof(T).Name);
        node.AddComponent<Canvas>();
        node.AddComponent<GraphicRaycaster>();
        T view = node.AddComponent<T>();
        node.SetActive(active);
        return view;
    }

    public RecordingPresenter Plain(SceneObject root, string name) => new(Presenter, root.Transform, Calls, name);
}
