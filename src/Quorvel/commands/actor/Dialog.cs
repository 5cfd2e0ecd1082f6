using Engine.Objects;
using Engine.UI;
using QV.Localization;
using QV.Services;
using Quorvel.Actors;
using Quorvel.Models.Sheet;
using Quorvel.Views;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// A dialog bubble: builds a "Dialog" actor from the bubble template under the world view's root and keeps its first
/// text, which the callbacks of <see cref="SetText"/>, <see cref="SetActive"/> and <see cref="SetColor"/> change
/// later. The text follows language changes for the rest of the run.
/// </summary>
public class Dialog : BaseCommand
{
    /// <summary>The object template of the bubble: a canvas at its root and a text under it.</summary>
    public const string TemplatePath = "Prefabs/Objects/Dialog";

    private readonly string id;
    private readonly World world;
    private readonly ActorData row;
    private readonly float? top;
    private TextTarget? kept;
    private string? localizeId;

    /// <summary>A dialog whose bubble's top edge stands <paramref name="top"/> canvas units below the top of the screen, or where the template puts it when null.</summary>
    public Dialog(string id, World world, float? top = null)
    {
        this.id = id;
        this.world = world;
        this.top = top;
        row = new ActorData(id, "Dialog", TemplatePath, []);
        LanguageObserver.Instance?.AddObserver(TOPPICNAME.ChangeLanguage, ChangeLanguageText);
    }

    /// <summary>A callback that shows the localized text of <paramref name="localizeId"/> and remembers the key for language changes.</summary>
    [ScriptCallable]
    public Action SetText(string localizeId) => () =>
    {
        this.localizeId = localizeId;
        ShowLocalized();
    };

    /// <summary>A callback that shows or hides the text.</summary>
    [ScriptCallable]
    public Action SetActive(bool active) => () => kept?.SetEnabled(active);

    /// <summary>A callback that colours the text with an HTML colour (transparent black when it does not parse).</summary>
    [ScriptCallable]
    public Action SetColor(string colorHex) => () => kept?.SetColor(ColorStrings.ParseHtml(colorHex));

    /// <summary>Shows the remembered key's text in the new language.</summary>
    public void ChangeLanguageText(GameLanguage language) => ShowLocalized();

    protected override Task OnExecute()
    {
        IActor actor = world.BuildActor(id, row) ?? throw new InvalidOperationException("Dialog could not be built: " + id);
        actor.Transform.SetParent(world.WorldView.Root, worldPositionStays: true);
        kept = TextTarget.FindIn(actor.SceneObject);
        if (top is float edge)
        {
            PlaceBubble(actor.SceneObject, edge);
        }
        return Task.CompletedTask;
    }

    // The bubble is the first rectangle under the template's canvas; it keeps its template anchors and pivot, which
    // hang it from the top of the screen, and only its height changes.
    private static void PlaceBubble(SceneObject instance, float edge)
    {
        RectTransform? bubble = instance.GetComponentsInChildren<RectTransform>()
            .FirstOrDefault(r => r.SceneObject.GetComponent<Canvas>() == null);
        if (bubble != null)
        {
            bubble.AnchorMin = bubble.AnchorMin with { Y = 1 };
            bubble.AnchorMax = bubble.AnchorMax with { Y = 1 };
            bubble.Pivot = bubble.Pivot with { Y = 1 };
            bubble.AnchoredPosition = bubble.AnchoredPosition with { Y = -edge };
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;

    private void ShowLocalized()
    {
        if (kept != null && localizeId != null)
        {
            ILocalizationService? service = ServiceLocator.GetService<ILocalizationService>();
            ILocalizationService localization = service ?? new NullLocalizationService();
            if (service != null && !service.HasText(localizeId))
            {
                world.WorldView.Root.SceneObject.Host.Log.Error(world.Origin(localizeId) + "No text for the key " + localizeId);
            }
            kept.Value = localization.GetLocalizedString(localizeId);
        }
    }
}
