namespace Engine.Skeletal;

/// <summary>Moves a bone: each key is an (x, y) offset added to the bone's setup position.</summary>
public sealed class TranslateTimeline(int boneIndex, float[] times, float[] xy)
    : CurveTimeline(boneIndex, times, xy, 2)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X + Sample(time, 0);
        bone.Y = bone.Data.Y + Sample(time, 1);
    }
}
