using Engine.UI;

namespace QV.UI;

/// <summary>
/// A question with a yes and a no button. Yes runs the yes callbacks and closes; no, or any other way of closing,
/// runs the no callbacks. Closing drops every callback, so they run at most once.
/// </summary>
public sealed class YesNoDialog : SimpleAnimModalDialog
{
    private Text? contentText;
    private Button? yesButton;
    private Button? noButton;
    private Text? yestText;
    private Text? noText;

    public Text? ContentText
    {
        get => contentText;
        set => contentText = value;
    }

    public Button? YesButton
    {
        get => yesButton;
        set => yesButton = value;
    }

    public Button? NoButton
    {
        get => noButton;
        set => noButton = value;
    }

    public Text? YestText
    {
        get => yestText;
        set => yestText = value;
    }

    public Text? NoText
    {
        get => noText;
        set => noText = value;
    }

    public UIEvent onClickYesEvent { get; } = new();

    public UIEvent onClickNoEvent { get; } = new();

    public void SetContentText(string text) => WidgetText.Set(contentText, text);

    public void SetYesText(string text) => WidgetText.Set(yestText, text);

    public void SetNoText(string text) => WidgetText.Set(noText, text);

    public void SetYesCallback(Action action) => onClickYesEvent.AddListener(action);

    public void SetNoCallback(Action action) => onClickNoEvent.AddListener(action);

    public override void Hide()
    {
        if (isHiding)
        {
            return;
        }
        base.Hide();
        onClickNoEvent.Invoke();
        onClickYesEvent.RemoveAllListeners();
        onClickNoEvent.RemoveAllListeners();
    }

    protected override void Awake()
    {
        yesButton?.OnClick.AddListener(OnYes);
        noButton?.OnClick.AddListener(Hide);
    }

    // Answering yes is not also answering no: the no callbacks are dropped before the dialog closes.
    private void OnYes()
    {
        if (isHiding)
        {
            return;
        }
        onClickYesEvent.Invoke();
        onClickNoEvent.RemoveAllListeners();
        Hide();
    }
}
