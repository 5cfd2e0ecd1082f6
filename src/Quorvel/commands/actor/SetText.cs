using System.Globalization;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Writes a text, its colour and its size into the first text component of the actor's object and descendants, and
/// keeps that component for <see cref="SetFont"/> and <see cref="PlusInt"/>. An actor without text is left as it is.
/// </summary>
public class SetText : ActorCommand
{
    private readonly string text;
    private readonly Color color;
    private readonly float size;
    private TextTarget? kept;
    private Font? font;

    public SetText(World world, string id, string text, Color color, float size)
        : base(world, id)
    {
        this.text = text;
        this.color = color;
        this.size = size;
    }

    /// <summary>Uses the font at <paramref name="pathFont"/>: now if the command has run, else when it runs. A missing font changes nothing.</summary>
    [ScriptCallable]
    public SetText SetFont(string pathFont)
    {
        font = World.WorldView.Root.SceneObject.Host.Resources.Load<Font>(pathFont);
        ApplyFont();
        return this;
    }

    /// <summary>
    /// A callback that reads the first text of the actor <paramref name="idSaveText"/> as an integer, adds
    /// <paramref name="x"/> and writes the sum into that text and the kept one.
    /// </summary>
    /// <remarks>The callback throws when that actor is missing, has no text, or its text is no 32-bit integer.</remarks>
    [ScriptCallable]
    public Action PlusInt(string idSaveText, int x) => () =>
    {
        TextTarget saved = TextTarget.FindIn(World.Require(idSaveText).SceneObject)
            ?? throw new InvalidOperationException("Actor has no text to count on: " + idSaveText);
        int sum = checked(int.Parse(saved.Value, NumberStyles.Integer, CultureInfo.InvariantCulture) + x);
        string written = sum.ToString(CultureInfo.InvariantCulture);
        saved.Value = written;
        if (kept != null)
        {
            kept.Value = written;
        }
    };

    protected override void Act(IActor actor)
    {
        kept = TextTarget.FindIn(actor.SceneObject);
        if (kept == null)
        {
            return;
        }
        kept.Value = text;
        kept.SetColor(color);
        kept.SetFontSize(size);
        ApplyFont();
    }

    private void ApplyFont()
    {
        if (font != null)
        {
            kept?.SetFont(font);
        }
    }
}
