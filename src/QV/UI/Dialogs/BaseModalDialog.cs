using Engine.Objects;
using Engine.UI;

namespace QV.UI;

/// <summary>
/// A pop-up drawn above the screens, spawned from its template by the dialog manager. Every dialog shown is drawn
/// above the ones already open: <see cref="Show"/> raises the shared <see cref="AdditionalSortOrder"/> and adds it to
/// the sorting order of the dialog's canvas; <see cref="Hide"/> lowers it again. The canvas keeps its raised order, so
/// a copy the pool hands out again starts from the order it had.
/// </summary>
public abstract class BaseModalDialog : Component
{
    /// <summary>How many dialogs are open, shared by all of them; the draw order of the next one shown.</summary>
    public static int AdditionalSortOrder { get; set; }

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/> (or until the dialog is destroyed while open).</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Whether the back action (Escape, a phone's back key) may close this dialog when it is the topmost one.</summary>
    public virtual bool ClosesOnBack => true;

    /// <summary>The canvas on the dialog's object, if it has one.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    /// <summary>Raised when the dialog opens (on <see cref="Show"/> while closed).</summary>
    public event Action<BaseModalDialog>? Opened;

    /// <summary>Raised when the dialog closes (on <see cref="Hide"/> while open, or when destroyed while open).</summary>
    public event Action<BaseModalDialog>? Closed;

    /// <summary>
    /// Opens the dialog above every other. Showing an open dialog again leaves the draw order as it is, so that the
    /// shared counter always equals the number of open dialogs.
    /// </summary>
    public virtual void Show()
    {
        if (IsShowing)
        {
            return;
        }
        IsShowing = true;
        AdditionalSortOrder++;
        if (Canvas is { } canvas)
        {
            canvas.SortingOrder += AdditionalSortOrder;
        }
        Opened?.Invoke(this);
    }

    /// <summary>Closes the dialog; a dialog that is not open changes nothing.</summary>
    public virtual void Hide()
    {
        if (IsShowing)
        {
            Close();
        }
    }

    /// <summary>Gives the dialog's object back to the pool service.</summary>
    protected void ReturnToPool() => UIServices.Pool.Despawn(SceneObject);

    // A dialog that dies with its scene while open must not leave the counter raised for the dialogs of the next scene.
    protected override void OnDestroy()
    {
        if (IsShowing)
        {
            Close();
        }
    }

    private void Close()
    {
        IsShowing = false;
        AdditionalSortOrder--;
        Closed?.Invoke(this);
    }
}
