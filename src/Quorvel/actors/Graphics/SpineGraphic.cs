using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>The graphic of a skeleton: sorting, skins and masks of its slot sprites.</summary>
public sealed class SpineGraphic : IGraphic
{
    public SpineGraphic(Transform root, SkeletonAnimation animation)
    {
        GraphicRoot = root;
        Animation = animation;
    }

    public Transform GraphicRoot { get; }

    public SkeletonAnimation Animation { get; }

    public Bounds Bounds => GraphicBounds.Of(Animation.WorldBounds);

    /// <summary>The order of the skeleton's first slot; the others follow in slot order.</summary>
    public void SetSortingOrder(int order) => Animation.SortingOrder = order;

    /// <summary>Makes the named skin current and shows its attachments at once.</summary>
    /// <exception cref="ArgumentException">The skeleton has no skin of that name.</exception>
    public void ChangeSkin(string skinName)
    {
        if (Animation.Skeleton is not { } skeleton)
        {
            return;
        }
        skeleton.SetSkin(skinName);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>Allowing shows the skeleton only inside sprite masks; disallowing ignores masks.</summary>
    public void AllowMask(bool allow) =>
        Animation.MaskInteraction = allow ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;

    /// <summary>Masking of a skeleton is switched by <see cref="AllowMask"/> only; this does nothing.</summary>
    public void SetMaskMode(MaskMode mode)
    {
    }

    /// <summary>A skeleton's transparency is not changed; this does nothing.</summary>
    public void SetAlpha(float alpha)
    {
    }

    /// <summary>True when everything the skeleton draws lies within the camera's view.</summary>
    public bool IsFullyVisible(Camera camera) => GraphicBounds.Within(camera, Animation.WorldBounds);

    /// <summary>Every bone whose name begins with <paramref name="prefix"/>, in bone order.</summary>
    public List<WorldPoint> FindPoints(string prefix) => SkeletonPoints.WithPrefix(Animation, prefix);
}
