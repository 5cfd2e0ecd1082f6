using Engine.UI;

namespace QV.UI;

/// <summary>A message with one button that closes it; <see cref="OnHide"/> tells the caller that it was closed.</summary>
public sealed class NotificationOkDialog : SimpleAnimModalDialog
{
    private Text? contentText;
    private Button? okButton;
    private Text? buttonText;

    public Text? ContentText
    {
        get => contentText;
        set => contentText = value;
    }

    public Button? OkButton
    {
        get => okButton;
        set => okButton = value;
    }

    public Text? ButtonText
    {
        get => buttonText;
        set => buttonText = value;
    }

    /// <summary>Raised once when the dialog starts to hide; its callbacks are dropped then, so a reused copy starts without them.</summary>
    public UIEvent OnHide { get; } = new();

    public void SetContentText(string text) => WidgetText.Set(contentText, text);

    public void SetButtonText(string text) => WidgetText.Set(buttonText, text);

    public void AddOnHideAction(Action action) => OnHide.AddListener(action);

    public override void Hide()
    {
        if (isHiding)
        {
            return;
        }
        base.Hide();
        OnHide.Invoke();
        OnHide.RemoveAllListeners();
    }

    protected override void Awake() => okButton?.OnClick.AddListener(Hide);
}
