using Engine.Cameras;
using Engine.Objects;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>How an actor is drawn: its drawing node, sorting, skin, masking and transparency.</summary>
public interface IGraphic
{
    /// <summary>The node that carries the drawing.</summary>
    Transform GraphicRoot { get; }

    Bounds Bounds { get; }

    void SetSortingOrder(int order);

    void ChangeSkin(string skinName);

    void AllowMask(bool allow);

    void SetMaskMode(MaskMode mode);

    /// <summary>Opacity from 0 to 1.</summary>
    void SetAlpha(float alpha);

    bool IsFullyVisible(Camera camera);
}
