using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Objects;
using Quorvel.UI.Dialogs;

namespace QV.UI;

/// <summary>
/// Spawns the configured dialogs from the pool service on request, by dialog type and id; a dialog gives itself back
/// to the pool when it has closed. The manager also knows how to answer the back action (Escape, a phone's back key):
/// <see cref="Back"/> closes the topmost open dialog that may be closed that way. It does not listen for the action
/// itself, so that the scene's one listener can pass a press on to its screens when no dialog took it. Configured on the application context and initialized at start-up.
/// </summary>
public sealed class DialogManager : Component
{
    private readonly Dictionary<Type, List<ModalDialogData>> modalLookup = new();
    private readonly List<BaseModalDialog> openDialogs = new();

    /// <summary>The configured entries, in configuration order.</summary>
    public ModalDialogData[] ModalDialogData { get; set; } = [];

    /// <summary>The game's store page, handed to every rating dialog the manager spawns.</summary>
    public string StorePage { get; set; } = new StoreSettings().StorePage;

    /// <summary>The dialogs open now, first opened first.</summary>
    public IReadOnlyList<BaseModalDialog> OpenDialogs => openDialogs;

    /// <summary>Builds the lookup from dialog type to its entries. An entry that names no dialog type is logged and left out.</summary>
    public void Initialize()
    {
        modalLookup.Clear();
        foreach (ModalDialogData? data in ModalDialogData)
        {
            if (data == null)
            {
                continue;
            }
            if (!data.Resolve(Host.Resources.Components, out string? problem))
            {
                Host.Log.Error($"Modal dialog entry {data.Id} skipped: {problem}");
                continue;
            }
            if (!modalLookup.TryGetValue(data.ModelType!, out List<ModalDialogData>? entries))
            {
                modalLookup[data.ModelType!] = entries = new List<ModalDialogData>();
            }
            entries.Add(data);
        }
    }

    /// <summary>The first entry of type <typeparamref name="T"/> with <paramref name="dialogId"/>, or null.</summary>
    public ModalDialogData? FindDialogData<T>(DialogId dialogId) where T : BaseModalDialog
    {
        if (!modalLookup.TryGetValue(typeof(T), out List<ModalDialogData>? entries))
        {
            Host.Log.Error("Modal Dialog Type does not exist " + typeof(T).FullName);
            return null;
        }
        return entries.FirstOrDefault(e => e.Id == dialogId);
    }

    /// <summary>Spawns the dialog at the origin without showing it; false (and nothing spawned) when it is not configured.</summary>
    public bool TryShowModalDialogDelayShow<T>(DialogId dialogId, [NotNullWhen(true)] out T? dialog) where T : BaseModalDialog
    {
        dialog = null;
        ModalDialogData? data = FindDialogData<T>(dialogId);
        if (data?.ModalTemplate == null)
        {
            Host.Log.Error("No Modal Dialog Data with Id" + dialogId);
            return false;
        }
        dialog = UIServices.Pool.Spawn<T>(data.ModalTemplate, Vector3.Zero, Quaternion.Identity);
        if (dialog == null)
        {
            return false;
        }
        Track(dialog);
        return true;
    }

    /// <summary>Spawns the dialog and shows it; false when it is not configured.</summary>
    public bool TryShowModalDialog<T>(DialogId dialogId, [NotNullWhen(true)] out T? dialog) where T : BaseModalDialog
    {
        if (!TryShowModalDialogDelayShow(dialogId, out dialog))
        {
            return false;
        }
        dialog.Show();
        return true;
    }

    /// <summary>Asks the pool to prepare <paramref name="amount"/> copies of the dialog ahead of time.</summary>
    public void PoolDialog<T>(DialogId dialogId, int amount) where T : BaseModalDialog
    {
        ModalDialogData? data = FindDialogData<T>(dialogId);
        if (data?.ModalTemplate == null)
        {
            Host.Log.Error("No Modal Dialog Data with Id" + dialogId);
            return;
        }
        UIServices.Pool.Preload(data.ModalTemplate, amount);
    }

    /// <summary>
    /// The back action: closes the topmost open dialog that the back action may close (the one drawn highest, the
    /// last opened among equals). False when there is none, so the caller may pass the action on.
    /// </summary>
    public bool Back()
    {
        BaseModalDialog? topmost = null;
        foreach (BaseModalDialog dialog in openDialogs)
        {
            if (dialog.ClosesOnBack && (topmost == null || SortingOrder(dialog) >= SortingOrder(topmost)))
            {
                topmost = dialog;
            }
        }
        topmost?.Hide();
        return topmost != null;
    }

    private static int SortingOrder(BaseModalDialog dialog) => dialog.Canvas?.SortingOrder ?? 0;

    // Subscribing afresh on every spawn keeps one subscription per copy, however often the pool hands it out.
    private void Track(BaseModalDialog dialog)
    {
        dialog.Opened -= OnOpened;
        dialog.Opened += OnOpened;
        dialog.Closed -= OnClosed;
        dialog.Closed += OnClosed;
        if (dialog is RateDialog rate)
        {
            rate.StoreAddress = StorePage;
        }
    }

    private void OnOpened(BaseModalDialog dialog)
    {
        openDialogs.Remove(dialog);
        openDialogs.Add(dialog);
    }

    private void OnClosed(BaseModalDialog dialog) => openDialogs.Remove(dialog);
}
