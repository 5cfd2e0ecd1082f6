namespace Engine.Skeletal;

/// <summary>Turns a bone: each key is degrees added to the bone's setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex, float[] times, float[] degrees)
    : CurveTimeline(boneIndex, times, degrees, 1)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation + Sample(time, 0);
    }
}
