using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// Draws and animates a skeleton: one child object with a <see cref="SpriteRenderer"/> per slot, named after the slot,
/// posed every frame from the skeleton and sorted at <see cref="SortingOrder"/> plus the slot's index. Each Update
/// advances the <see cref="AnimationState"/> by the frame's scaled time and applies it. Skeleton space is this object's
/// local space.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private readonly List<SpriteRenderer> slotRenderers = new();
    private int sortingOrder;
    private string sortingLayerName = SortingLayers.Default;
    private SpriteMaskInteraction maskInteraction = SpriteMaskInteraction.None;

    /// <summary>The data the skeleton is made from; takes effect at <see cref="Initialize"/> (or when the object wakes).</summary>
    public SkeletonData? SkeletonData { get; set; }

    /// <summary>Null until initialised with data.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>Null until initialised with data.</summary>
    public AnimationState? AnimationState { get; private set; }

    /// <summary>The renderers of the slots, in slot order.</summary>
    public IReadOnlyList<SpriteRenderer> SlotRenderers => slotRenderers;

    /// <summary>The order of the first slot; slot i sorts at this plus i.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            ApplyRendererSettings();
        }
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            ApplyRendererSettings();
        }
    }

    /// <summary>How every slot renderer reacts to sprite masks.</summary>
    public SpriteMaskInteraction MaskInteraction
    {
        get => maskInteraction;
        set
        {
            maskInteraction = value;
            ApplyRendererSettings();
        }
    }

    public bool IsValid => Skeleton != null;

    /// <summary>The union of the slot sprites' world rectangles; null when nothing is drawn.</summary>
    public Rect? WorldBounds
    {
        get
        {
            Rect? union = null;
            foreach (SpriteRenderer renderer in slotRenderers)
            {
                if (renderer.SceneObject.ActiveSelf && renderer.WorldBounds is { } r)
                {
                    union = union is { } u ? Union(u, r) : r;
                }
            }
            return union;
        }
    }

    /// <summary>
    /// Builds the skeleton, its animation state and the slot objects from <see cref="SkeletonData"/> afresh; with
    /// <paramref name="overwrite"/> false, an initialised component is left as it is. Without data it only clears.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite)
        {
            return;
        }
        ClearSlotObjects();
        Skeleton = null;
        AnimationState = null;
        if (SkeletonData == null)
        {
            return;
        }
        Skeleton = new Skeleton(SkeletonData);
        AnimationState = new AnimationState(SkeletonData);
        foreach (Slot slot in Skeleton.Slots)
        {
            var node = new SceneObject(slot.Name, Host) { Layer = SceneObject.Layer };
            node.Transform.SetParent(Transform, worldPositionStays: false);
            slotRenderers.Add(node.AddComponent<SpriteRenderer>());
        }
        ApplyRendererSettings();
        Refresh();
    }

    /// <summary>Poses the skeleton as the animation state is now and moves the slot objects along, without advancing time.</summary>
    public void Refresh()
    {
        if (Skeleton == null || AnimationState == null)
        {
            return;
        }
        Skeleton.SetBonesToSetupPose();
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        PoseSlotObjects();
    }

    /// <summary>The named bone's origin in world space, or null when the skeleton has no such bone.</summary>
    public Vector3? GetBoneWorldPosition(string boneName)
    {
        Bone? bone = Skeleton?.FindBone(boneName);
        return bone == null ? null : Transform.TransformPoint(new Vector3(bone.SkeletonPosition, 0f));
    }

    protected internal override void Awake() => Initialize(overwrite: false);

    protected internal override void Update()
    {
        AnimationState?.Update(Host.Time.DeltaTime);
        Refresh();
    }

    private void PoseSlotObjects()
    {
        for (int i = 0; i < slotRenderers.Count; i++)
        {
            Slot slot = Skeleton!.Slots[i];
            SpriteRenderer renderer = slotRenderers[i];
            SpriteAttachment? attachment = slot.Attachment;
            renderer.SceneObject.SetActive(attachment?.Sprite != null);
            if (attachment == null)
            {
                continue;
            }
            renderer.Sprite = attachment.Sprite;
            Place(renderer.Transform, Skeleton.AttachmentTransform(slot, attachment));
        }
    }

    // A 2D pose becomes translation, a turn about z and a scale; the shear that non-uniform scales of parent bones
    // could add is dropped, which the simple rigs drawn with this runtime never use.
    private static void Place(Transform target, Matrix3x2 pose)
    {
        float scaleX = MathF.Sqrt(pose.M11 * pose.M11 + pose.M12 * pose.M12);
        float scaleY = scaleX == 0 ? 0 : pose.GetDeterminant() / scaleX;
        float angle = MathF.Atan2(pose.M12, pose.M11);
        target.LocalPosition = new Vector3(pose.M31, pose.M32, 0f);
        target.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        target.LocalScale = new Vector3(scaleX, scaleY, 1f);
    }

    private void ApplyRendererSettings()
    {
        for (int i = 0; i < slotRenderers.Count; i++)
        {
            SpriteRenderer renderer = slotRenderers[i];
            renderer.SortingOrder = sortingOrder + i;
            renderer.SortingLayerName = sortingLayerName;
            renderer.MaskInteraction = maskInteraction;
        }
    }

    private void ClearSlotObjects()
    {
        foreach (SpriteRenderer renderer in slotRenderers)
        {
            // Destroy waits for the end of the frame; hidden now, the old slots do not show beside the new ones.
            renderer.SceneObject.SetActive(false);
            renderer.SceneObject.Destroy();
        }
        slotRenderers.Clear();
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x = Math.Min(a.X, b.X);
        float y = Math.Min(a.Y, b.Y);
        return new Rect(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }
}
