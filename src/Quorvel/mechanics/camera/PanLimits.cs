namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// How far a picture view's camera may stand from the picture's centre, per axis: half the picture (its size in
/// pixels at 100 pixels per world unit) less half the view, horizontally by the fitted units size and vertically by
/// the orthographic size. The values may come out negative when the view is larger than the picture; users take
/// their magnitude.
/// </summary>
internal readonly record struct PanLimits(float X, float Y)
{
    private const float PixelsPerUnit = 100f;

    public static PanLimits Of(float pictureWidthPixels, float pictureHeightPixels, float unitsSize, float orthographicSize) =>
        new(pictureWidthPixels / PixelsPerUnit / 2f - unitsSize / 2f, pictureHeightPixels / PixelsPerUnit / 2f - orthographicSize);
}
