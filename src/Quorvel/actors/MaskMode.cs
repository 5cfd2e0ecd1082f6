namespace Quorvel.Actors;

/// <summary>How a graphic is drawn against sprite masks.</summary>
public enum MaskMode
{
    None = -1,
    Inside = 0,
    Outside = 1,
}
