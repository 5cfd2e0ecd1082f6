using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scan;

/// <summary>
/// Shows answer pictures of a scan level: each <see cref="SetImage"/> adds an image of native size under
/// <see cref="panelAnswer"/>, named "answer" followed by a running number from 1. No level uses it yet.
/// </summary>
public sealed class Scaner : Component
{
    private int answerCount;

    /// <summary>The node the answer images go under.</summary>
    public Transform? panelAnswer;

    // Declared for scan levels that report what they found; nothing raises it yet.
#pragma warning disable CS0067
    /// <summary>Raised with the image of a scanned answer.</summary>
    public event Action<Image>? OnScan;
#pragma warning restore CS0067

    /// <summary>Adds an image of the sprite at "Sprites/" + <paramref name="nameImage"/> under the answer panel, at the sprite's native size.</summary>
    public Image SetImage(string nameImage)
    {
        answerCount++;
        var answer = new SceneObject("answer" + answerCount, Host);
        answer.Transform.SetParent(panelAnswer, worldPositionStays: false);
        RectTransform rect = RectTransform.Of(answer);
        Image image = answer.AddComponent<Image>();
        image.Sprite = Host.Resources.Load<Sprite>("Sprites/" + nameImage);
        if (image.Sprite != null)
        {
            rect.SizeDelta = image.Sprite.PixelRect.Size;
        }
        return image;
    }
}
