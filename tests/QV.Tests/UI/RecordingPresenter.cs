using Engine.Objects;
using QV.Localization;
using QV.UI;

namespace QV.Tests.UI;

/// <summary>A presenter that writes every hook and event it sees, prefixed by its name, into a shared list.</summary>
internal class RecordingPresenter : BaseViewPresenter
{
    private readonly List<string> calls;

    public RecordingPresenter(BaseScenePresenter scene, Transform root, List<string> calls, string name)
        : base(scene, root)
    {
        this.calls = calls;
        Name = name;
        OnShowing += () => calls.Add(name + ".Showing");
        OnHiding += () => calls.Add(name + ".Hiding");
        OnExiting += () => calls.Add(name + ".Exiting");
    }

    public string Name { get; }

    /// <summary>Runs when the presenter adopts its views.</summary>
    public Action<RecordingPresenter>? Views { get; init; }

    /// <summary>Runs when the presenter adds its children.</summary>
    public Action<RecordingPresenter>? Children { get; init; }

    public string LocalizedTitle { get; private set; } = "";

    public override void OnLocalizing(Language language)
    {
        calls.Add(Name + ".Localizing");
        LocalizedTitle = GetLocalizedString("Title");
    }

    public override void Focus() => calls.Add(Name + ".Focus");

    protected override void AddViews() => Views?.Invoke(this);

    protected override void AddChildren() => Children?.Invoke(this);

    protected override void OnShow() => calls.Add(Name + ".OnShow");

    protected override void OnHide() => calls.Add(Name + ".OnHide");

    protected override void OnExecute() => calls.Add(Name + ".OnExecute");

    protected override void OnExit() => calls.Add(Name + ".OnExit");
}

/// <summary>Top-level presenters are one per exact type, so the tests register these.</summary>
internal sealed class HomePresenter(BaseScenePresenter scene, Transform root, List<string> calls)
    : RecordingPresenter(scene, root, calls, "Home");

internal sealed class ShopPresenter(BaseScenePresenter scene, Transform root, List<string> calls)
    : RecordingPresenter(scene, root, calls, "Shop");
