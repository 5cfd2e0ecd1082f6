namespace Engine.UI;

/// <summary>
/// A line of text the player types. A click focuses it; while focused, the backend feeds typed characters through
/// <see cref="UISystem.TypeText"/>, <see cref="UISystem.TypeCharacter"/>, <see cref="UISystem.TypeBackspace"/> and <see cref="UISystem.TypeSubmit"/>.
/// Every change of <see cref="Text"/> raises <see cref="OnValueChanged"/>; losing focus (submit, or a touch elsewhere)
/// raises <see cref="OnEndEdit"/>. Control characters are never taken in, and the text never exceeds
/// <see cref="CharacterLimit"/> (0: no limit).
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";
    private int characterLimit;
    private Text? textComponent;
    private Graphic? placeholder;

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Cut to the limit when longer; a change raises <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => text;
        set => Set(value ?? "");
    }

    /// <summary>The most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            characterLimit = value;
            Set(text);
        }
    }

    /// <summary>The text widget that shows what is typed; may be null.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            Show();
        }
    }

    /// <summary>Shown while the text is empty; may be null.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Show();
        }
    }

    /// <summary>True while typed characters go into this field.</summary>
    public bool IsFocused => UISystem.For(Host).FocusedInputField == this;

    /// <summary>Sets the text (cut to the limit) without raising the event.</summary>
    public void SetTextWithoutNotify(string value)
    {
        text = Limit(value ?? "");
        Show();
    }

    /// <summary>Gives this field the keyboard (the field that had it ends its edit first).</summary>
    public void ActivateInputField()
    {
        if (IsInteractable())
        {
            UISystem.For(Host).Focus(this);
        }
    }

    /// <summary>Takes the keyboard away and raises <see cref="OnEndEdit"/>; nothing when not focused.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            UISystem.For(Host).Focus(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Adds typed text at the end, character by character: control characters are dropped, and so is what passes the limit.</summary>
    internal void Append(string typed)
    {
        var result = new System.Text.StringBuilder(text);
        foreach (System.Text.Rune r in typed.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(r))
            {
                continue;
            }
            if (characterLimit > 0 && result.Length + r.Utf16SequenceLength > characterLimit)
            {
                break;
            }
            result.Append(r.ToString());
        }
        Set(result.ToString());
    }

    /// <summary>Removes the last character (a whole surrogate pair).</summary>
    internal void Backspace()
    {
        if (text.Length == 0)
        {
            return;
        }
        int cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
        Set(text[..^cut]);
    }

    internal void EndEdit() => OnEndEdit.Invoke(text);

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void Set(string value)
    {
        string limited = Limit(value);
        if (limited == text)
        {
            return;
        }
        text = limited;
        Show();
        OnValueChanged.Invoke(text);
    }

    private string Limit(string value)
    {
        if (characterLimit == 0 || value.Length <= characterLimit)
        {
            return value;
        }
        int cut = characterLimit;
        // Never keep half of a surrogate pair.
        if (char.IsHighSurrogate(value[cut - 1]))
        {
            cut--;
        }
        return value[..cut];
    }

    private void Show()
    {
        if (textComponent != null)
        {
            textComponent.Value = text;
        }
        if (placeholder != null)
        {
            placeholder.Enabled = text.Length == 0;
        }
    }
}
