using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Quorvel;

/// <summary>
/// The two picture views of the HUD, shown only while the level has something on the picture layers: a picture
/// level gets its two views, a level played on the world itself keeps the whole screen and its taps. The level brings
/// the views' cameras; each draws its picture's layer and the hint layer, so that the hint and the rings on the found
/// places show in both views.
/// </summary>
public sealed class PictureViews : Component
{
    /// <summary>The layer of the first picture, which the first view's camera draws.</summary>
    public const int FirstPictureLayer = 10;

    /// <summary>The layer of the second picture, which the second view's camera draws.</summary>
    public const int SecondPictureLayer = 11;

    /// <summary>The layer of the hint's shade and marker, which both views' cameras draw.</summary>
    public const int HintLayer = 12;

    /// <summary>The canvas that holds the views; enabled while there is a picture.</summary>
    public Canvas? Views;

    /// <summary>The layers whose renderers make a picture, as a layer mask.</summary>
    public int PictureMask = (1 << FirstPictureLayer) | (1 << SecondPictureLayer);

    private readonly List<Renderer> found = new();

    /// <summary>Whether the views are showing.</summary>
    public bool HasPicture => Views is { Enabled: true };

    protected override void LateUpdate()
    {
        if (Views == null)
        {
            return;
        }
        RenderOrder.CollectVisible(Host, PictureMask, found);
        bool picture = found.Count > 0;
        found.Clear();
        if (Views.Enabled != picture)
        {
            Views.Enabled = picture;
        }
    }
}
