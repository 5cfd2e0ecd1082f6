using Engine.Objects;
using QV.Services;
using QV.Strings;

namespace QV.Localization;

/// <summary>
/// Shows the localized text of <see cref="id"/> in a text widget on its object. Left unconfigured, it takes the
/// widget beside it and that widget's text as the key: the text typed at design time is the key. It registers
/// with the localization service when it starts and unregisters when it is destroyed.
/// </summary>
public abstract class TextLocalizerBase<TWidget> : Component, ILocalizable where TWidget : Component
{
    protected TWidget? textComponent;
    protected string id = "";
    protected StringProcessor? _stringProcessor;
    private ILocalizationService? registeredWith;

    /// <summary>The widget that shows the text.</summary>
    public TWidget? TextComponent
    {
        get => textComponent;
        set => textComponent = value;
    }

    /// <summary>The key of the text.</summary>
    public string Id
    {
        get => id;
        set => id = value ?? "";
    }

    /// <summary>Applied to every localized text before it is shown; optional.</summary>
    public StringProcessor? StringProcessor
    {
        get => _stringProcessor;
        set => _stringProcessor = value;
    }

    /// <summary>The service to register with; the one of the service locator when not set.</summary>
    public ILocalizationService? Service { get; set; }

    /// <summary>The widget's current text.</summary>
    public string Text => textComponent == null ? "" : GetText(textComponent);

    /// <summary>Takes the widget on this object, and its current text as the key.</summary>
    public void Reset()
    {
        textComponent = GetComponent<TWidget>();
        id = textComponent == null ? "" : GetText(textComponent);
    }

    public void OnLocalizing(Language language)
    {
        ILocalizationService? service = registeredWith ?? ResolveService();
        if (textComponent == null || service == null)
        {
            return;
        }
        string text = service.GetLocalizedString(id);
        if (_stringProcessor != null)
        {
            text = _stringProcessor.Process(text);
        }
        SetText(textComponent, text);
    }

    private ILocalizationService? ResolveService() => Service ?? ServiceLocator.GetService<ILocalizationService>();

    protected abstract string GetText(TWidget widget);

    protected abstract void SetText(TWidget widget, string text);

    protected override void Awake()
    {
        if (textComponent == null)
        {
            Reset();
        }
    }

    protected override void Start()
    {
        registeredWith = ResolveService();
        registeredWith?.Register(this);
    }

    protected override void OnDestroy()
    {
        registeredWith?.Unregister(this);
        registeredWith = null;
    }
}
