using Engine.Objects;
using Engine.Skeletal;

namespace Quorvel.Worlds;

/// <summary>A world view whose points are the bones of the skeleton it draws on its own node.</summary>
public sealed class SpineWorldView : Component, IWorldView
{
    private SkeletonAnimation? animation;

    public Transform Root => Transform;

    /// <summary>The drawn skeleton; null until <see cref="LoadRenderData"/> or a skeleton component on the same object.</summary>
    public SkeletonAnimation? Animation => animation ??= GetComponent<SkeletonAnimation>();

    /// <summary>Draws <paramref name="skeletonData"/> instead of what was drawn, from its setup pose.</summary>
    public void LoadRenderData(SkeletonData skeletonData)
    {
        SkeletonAnimation target = Animation ?? (animation = SceneObject.AddComponent<SkeletonAnimation>());
        target.SkeletonData = skeletonData;
        target.Initialize(overwrite: true);
    }

    public void SetName(string worldName) => SceneObject.Name = worldName;

    public WorldPoint FindPoint(string pointName)
    {
        WorldPoint? point = Animation == null ? null : SkeletonPoints.Find(Animation, pointName);
        if (point == null)
        {
            Host.Log.Error("Point not found: " + pointName);
            return WorldPoint.NullValue;
        }
        return point;
    }

    public List<WorldPoint> FindPoints(string prefix) => Animation == null ? [] : SkeletonPoints.WithPrefix(Animation, prefix);
}
