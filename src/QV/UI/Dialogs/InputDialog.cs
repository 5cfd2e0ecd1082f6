using Engine.UI;

namespace QV.UI;

/// <summary>A message with a text field: OK hands the typed text to <see cref="OnOk"/> and closes; the close button only closes.</summary>
public sealed class InputDialog : SimpleAnimModalDialog
{
    private Text? contentText;
    private InputField? input;
    private Button? okButton;
    private Button? closeButton;

    public Text? ContentText
    {
        get => contentText;
        set => contentText = value;
    }

    public InputField? Input
    {
        get => input;
        set => input = value;
    }

    public Button? OkButton
    {
        get => okButton;
        set => okButton = value;
    }

    public Button? CloseButton
    {
        get => closeButton;
        set => closeButton = value;
    }

    /// <summary>Called with the field's text when OK is pressed.</summary>
    public Action<string>? OnOk { get; set; }

    public void SetContentText(string text) => WidgetText.Set(contentText, text);

    protected override void Awake()
    {
        okButton?.OnClick.AddListener(Accept);
        closeButton?.OnClick.AddListener(Hide);
    }

    private void Accept()
    {
        OnOk?.Invoke(input?.Text ?? "");
        Hide();
    }
}
