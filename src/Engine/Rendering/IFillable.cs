namespace Engine.Rendering;

/// <summary>Something drawn partly, from 0 (nothing) to 1 (whole): a radial or bar image.</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
