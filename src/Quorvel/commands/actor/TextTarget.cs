/*
 * Lets commands write to either kind of text component through one set of members. FindIn picks
 * the component and wraps it, and the members then forward to whichever field is set. The wrapper
 * stays bound to that component, so a later change in the hierarchy does not redirect it.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Quorvel.Commands;

/// <summary>The text component that commands write to: a UI <see cref="Text"/> or a world <see cref="TextMesh"/>.</summary>
internal sealed class TextTarget
{
    /// <summary>
    /// Exactly one of these two fields is set: the constructor is private and FindIn passes one
    /// component and one null. The else branches rely on this when they use worldText.
    /// </summary>
    private readonly Text? uiText;
    private readonly TextMesh? worldText;

    private TextTarget(Text? uiText, TextMesh? worldText)
    {
        this.uiText = uiText;
        this.worldText = worldText;
    }

    public string Value
    {
        get => uiText?.Value ?? worldText!.Text;
        set
        {
            if (uiText != null)
            {
                uiText.Value = value;
            }
            else
            {
                worldText!.Text = value;
            }
        }
    }

    /// <summary>The first text component of <paramref name="node"/> and its descendants in hierarchy order, or null.</summary>
    public static TextTarget? FindIn(SceneObject node)
    {
        // Searching by the base type keeps both kinds in one sequence, so the earlier component
        // wins whichever kind it is.
        foreach (Component component in node.GetComponentsInChildren<Component>())
        {
            switch (component)
            {
                case Text text:
                    return new TextTarget(text, null);
                case TextMesh mesh:
                    return new TextTarget(null, mesh);
            }
        }
        return null;
    }

    public void SetColor(Color color)
    {
        if (uiText != null)
        {
            uiText.Color = color;
        }
        else
        {
            worldText!.Color = color;
        }
    }

    public void SetFontSize(float size)
    {
        // Midpoints round to the even neighbour: 24.5 gives 24, 25.5 gives 26.
        int rounded = (int)MathF.Round(size);
        if (uiText != null)
        {
            uiText.FontSize = rounded;
        }
        else
        {
            worldText!.FontSize = rounded;
        }
    }

    public void SetFont(Font? font)
    {
        if (uiText != null)
        {
            uiText.Font = font;
        }
        else
        {
            worldText!.Font = font;
        }
    }

    public void SetEnabled(bool enabled) => (uiText ?? (Component)worldText!).Enabled = enabled;
}
