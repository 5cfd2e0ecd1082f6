using System.Numerics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using QV.Pooling;
using QV.Services;
using QV.Singletons;
using QV.UI;
using Quorvel.Tests.Data;

namespace Quorvel.Tests.Dialogs;

/// <summary>
/// A headless host over the shipped content with the shipped dialog manager, initialized; the draw-order counter,
/// the locator and the pool start clean. Settings go to a folder of its own, removed on dispose.
/// </summary>
internal sealed class DialogScene : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quorvel-dialogs-" + Guid.NewGuid().ToString("N"));

    public DialogScene()
    {
        ResetStatics();
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions
        {
            Log = new Log(Log),
            ContentRoots = [Path.Combine(ContentPaths.Root, "content")],
            DataDirectory = dataDirectory,
        });
        Host.Resources.Components.RegisterAssembly(typeof(BaseModalDialog).Assembly);
        Host.Resources.Components.RegisterAssembly(typeof(DialogManager).Assembly);
        SceneObject managerObject = Host.Resources.Load<ObjectTemplate>("Prefabs/Dialogs/DialogManager")!.Instantiate()!;
        Manager = managerObject.GetComponent<DialogManager>()!;
        Manager.Initialize();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public DialogManager Manager { get; }

    public T Show<T>(Quorvel.UI.Dialogs.DialogId id) where T : BaseModalDialog
    {
        Assert.True(Manager.TryShowModalDialog(id, out T? dialog), string.Join("\n", Log.Errors));
        return dialog;
    }

    /// <summary>Lets the show animation end, then taps the middle of <paramref name="button"/> through the real finger path.</summary>
    public void Tap(Button button)
    {
        Host.StepSeconds(0.5f);
        Vector2 centre = button.RectTransform.WorldRect.Center;
        Host.Tap(centre);
        Host.Step();
    }

    public void Dispose()
    {
        ResetStatics();
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static void ResetStatics()
    {
        BaseModalDialog.AdditionalSortOrder = 0;
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
    }
}
