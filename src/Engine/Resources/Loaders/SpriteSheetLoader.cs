/*
 * Takes the texture from the store, so the sheet and its sprites share the cached instance, then
 * cuts the sub-sprites its settings list.
 */
using Engine.Rendering;

namespace Engine.Resources.Loaders;

/// <summary>PNG pictures as sprite sheets, shaped by their side file (<see cref="SpriteImportSettings"/>).</summary>
internal sealed class SpriteSheetLoader : IResourceLoader
{
    public Type ResourceType => typeof(SpriteSheet);

    public IReadOnlyList<string> Extensions { get; } = [".png"];

    public object? Load(ResourceFile file)
    {
        Texture2D? texture = file.Store.Load<Texture2D>(file.ContentPath);
        if (texture == null)
        {
            return null;
        }
        // Uses the texture's own path because the nested load may have fallen back to another
        // root's picture than file.FullPath.
        var settings = SpriteImportSettings.For(texture.SourcePath);
        var whole = new Sprite(file.Name, texture, pivot: settings.Pivot, pixelsPerUnit: settings.PixelsPerUnit);
        var subs = new List<Sprite>();
        foreach (SpriteImportSettings.SubSprite sub in settings.SubSprites)
        {
            // One rectangle without area or outside the picture fails the whole sheet, not just
            // that sub-sprite.
            if (!PictureBounds.Holds(texture, sub.Rect))
            {
                throw new InvalidDataException($"sub-sprite '{sub.Name}' {sub.Rect} lies outside the {texture.Width} x {texture.Height} picture");
            }
            subs.Add(new Sprite(sub.Name, texture, sub.Rect, sub.Pivot, settings.PixelsPerUnit));
        }
        return new SpriteSheet(texture, whole, subs);
    }
}
