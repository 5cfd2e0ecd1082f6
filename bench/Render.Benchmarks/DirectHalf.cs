using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// The same pictures drawn by calling raylib directly, with everything worked out beforehand. Made by
/// <see cref="AsTheEngineDoes"/> it draws as the engine is asked to (three textures with trilinear mipmaps, each render
/// texture drawing the whole world); made by <see cref="Floor"/> it does the least raylib can for the same picture
/// (the three pictures side by side in one texture sampled nearest, so the sprites batch into a few draw calls, and
/// each render texture drawing only what lies in its camera's view).
/// </summary>
internal sealed class DirectHalf : IDisposable
{
    private static readonly Color Background = new(26, 31, 46, 255);
    private static readonly string[] PictureNames = ["Disc", "Checker", "Arrow"];

    private readonly BenchScene scene;
    private readonly Texture2D[] textures;
    private readonly (int Texture, Rectangle Part)[] pictures;
    private readonly bool cullToView;
    private readonly RenderTexture2D[] targets;
    private readonly Font font;
    private readonly int fontSize;

    private DirectHalf(BenchScene scene, string content, Texture2D[] textures, (int, Rectangle)[] pictures, bool cullToView)
    {
        this.scene = scene;
        this.textures = textures;
        this.pictures = pictures;
        this.cullToView = cullToView;
        targets = [RL.LoadRenderTexture(BenchScene.TargetSize, BenchScene.TargetSize), RL.LoadRenderTexture(BenchScene.TargetSize, BenchScene.TargetSize)];
        fontSize = (int)MathF.Round(BenchScene.TextLineHeight * BenchScene.Height / (2 * BenchScene.OrthographicSize));
        font = RL.LoadFontEx(Path.Combine(content, "Fonts", "DejaVuSans.ttf"), fontSize, null!, 0);
    }

    public static DirectHalf AsTheEngineDoes(BenchScene scene, string content)
    {
        Texture2D[] loaded = PictureNames.Select(n => Load(Picture(content, n))).ToArray();
        var pictures = loaded.Select((t, i) => (i, new Rectangle(0, 0, t.Width, t.Height))).ToArray();
        return new DirectHalf(scene, content, loaded, pictures, cullToView: false);
    }

    public static DirectHalf Floor(BenchScene scene, string content)
    {
        (Texture2D atlas, Rectangle[] parts) = Atlas(PictureNames.Select(n => Picture(content, n)));
        return new DirectHalf(scene, content, [atlas], parts.Select(p => (0, p)).ToArray(), cullToView: true);
    }

    public void Frame()
    {
        RL.BeginDrawing();
        foreach (RenderTexture2D target in targets)
        {
            RL.BeginTextureMode(target);
            DrawWorld(BenchScene.TargetSize, BenchScene.TargetSize);
            RL.EndTextureMode();
        }
        RL.ClearBackground(Color.Black);
        DrawWorld(BenchScene.Width, BenchScene.Height);
        for (int i = 0; i < targets.Length; i++)
        {
            var (x, y, side) = BenchScene.Panels[i];
            var source = new Rectangle(0, 0, BenchScene.TargetSize, -BenchScene.TargetSize);
            RL.DrawTexturePro(targets[i].Texture, source, new Rectangle(x, y, side, side), Vector2.Zero, 0, Color.White);
        }
        RL.EndDrawing();
    }

    public void Dispose()
    {
        foreach (RenderTexture2D target in targets)
        {
            RL.UnloadRenderTexture(target);
        }
        foreach (Texture2D texture in textures)
        {
            RL.UnloadTexture(texture);
        }
        RL.UnloadFont(font);
    }

    private void DrawWorld(int width, int height)
    {
        RL.ClearBackground(Background);
        float zoom = height / (2 * BenchScene.OrthographicSize);
        float halfWide = width / zoom / 2, halfHigh = height / zoom / 2;
        var camera = new Camera2D(new Vector2(width / 2f, height / 2f), Vector2.Zero, 0, zoom);
        RL.BeginMode2D(camera);
        foreach (BenchScene.SpriteSpot spot in scene.Sprites)
        {
            var (texture, part) = pictures[spot.Picture];
            float side = part.Width / 100f * spot.Scale;
            // A turned square reaches at most half its diagonal from its centre.
            float reach = side * 0.7072f;
            if (cullToView && (MathF.Abs(spot.Position.X) - reach > halfWide || MathF.Abs(spot.Position.Y) - reach > halfHigh))
            {
                continue;
            }
            var destination = new Rectangle(spot.Position.X, -spot.Position.Y, side, side);
            RL.DrawTexturePro(textures[texture], part, destination, new Vector2(side / 2), -spot.Rotation, Color.White);
        }
        float scale = BenchScene.TextLineHeight / fontSize;
        foreach (BenchScene.TextSpot spot in scene.Texts)
        {
            Vector2 size = RL.MeasureTextEx(font, spot.Text, fontSize, 0) * scale;
            RL.DrawTextEx(font, spot.Text, new Vector2(spot.Position.X - size.X / 2, -spot.Position.Y - size.Y / 2), BenchScene.TextLineHeight, 0, Color.White);
        }
        RL.EndMode2D();
    }

    private static string Picture(string content, string name) => Path.Combine(content, "Sprites", "RenderCheck", name + ".png");

    private static Texture2D Load(string path)
    {
        Texture2D texture = RL.LoadTexture(path);
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>The pictures side by side in one texture sampled nearest, and where each one lies in it.</summary>
    private static (Texture2D Atlas, Rectangle[] Parts) Atlas(IEnumerable<string> paths)
    {
        Image[] images = paths.Select(p => RL.LoadImage(p)).ToArray();
        Image sheet = RL.GenImageColor(images.Sum(i => i.Width), images.Max(i => i.Height), Color.Blank);
        var parts = new Rectangle[images.Length];
        float x = 0;
        for (int i = 0; i < images.Length; i++)
        {
            parts[i] = new Rectangle(x, 0, images[i].Width, images[i].Height);
            RL.ImageDraw(ref sheet, images[i], new Rectangle(0, 0, images[i].Width, images[i].Height), parts[i], Color.White);
            x += images[i].Width;
            RL.UnloadImage(images[i]);
        }
        Texture2D atlas = RL.LoadTextureFromImage(sheet);
        RL.UnloadImage(sheet);
        RL.SetTextureFilter(atlas, TextureFilter.Point);
        return (atlas, parts);
    }
}
