namespace Engine.Skeletal;

/// <summary>Scales a bone: each key is an (x, y) factor on the bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, float[] times, float[] xy)
    : CurveTimeline(boneIndex, times, xy, 2)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX * Sample(time, 0);
        bone.ScaleY = bone.Data.ScaleY * Sample(time, 1);
    }
}
