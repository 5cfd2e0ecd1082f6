namespace Engine.Rendering;

/// <summary>Something drawn with an opacity that tweens and canvas groups can change.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
