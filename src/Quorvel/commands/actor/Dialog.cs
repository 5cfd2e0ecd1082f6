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
    private TextTarget? kept;
    private string? localizeId;

    public Dialog(string id, World world)
    {
        this.id = id;
        this.world = world;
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
        return Task.CompletedTask;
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
