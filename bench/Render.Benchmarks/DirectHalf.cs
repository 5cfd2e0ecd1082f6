using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// The same pictures drawn by calling raylib directly, with everything worked out beforehand, from the atlas the engine
/// draws too. Made by <see cref="AsTheEngineDoes"/> it draws as the engine is asked to (the atlas with mipmaps sampled
/// as the engine samples these small sprites, each render texture drawing the whole world); made by
/// <see cref="Floor"/> it does the least raylib can for the same picture (the atlas sampled nearest, and each render
/// texture drawing only what lies in its camera's view).
/// </summary>
internal sealed class DirectHalf : IBenchHalf
{
    private static readonly Color Background = new(26, 31, 46, 255);
    private readonly BenchScene scene;
    private readonly Texture2D texture;
    private readonly Rectangle[] parts;
    private readonly bool cullToView;
    private readonly RenderTexture2D[] targets;
    private readonly Font font;
    private readonly int fontSize;
    private int frame;

    private DirectHalf(BenchScene scene, string content, BenchAtlas atlas, bool mipmapped, TextureFilter filter, bool cullToView)
    {
        this.scene = scene;
        texture = RL.LoadTextureFromImage(atlas.Sheet);
        if (mipmapped)
        {
            RL.GenTextureMipmaps(ref texture);
        }
        RL.SetTextureFilter(texture, filter);
        parts = atlas.Parts;
        this.cullToView = cullToView;
        targets = [RL.LoadRenderTexture(BenchScene.TargetSize, BenchScene.TargetSize), RL.LoadRenderTexture(BenchScene.TargetSize, BenchScene.TargetSize)];
        fontSize = (int)MathF.Round(BenchScene.TextLineHeight * BenchScene.Height / (2 * BenchScene.OrthographicSize));
        font = RL.LoadFontEx(Path.Combine(content, "Fonts", "DejaVuSans.ttf"), fontSize, null!, 0);
    }

    // The engine gives pictures drawn this small mipmaps, sampled bilinear from the nearest level.
    public static DirectHalf AsTheEngineDoes(BenchScene scene, string content, BenchAtlas atlas) =>
        new(scene, content, atlas, mipmapped: true, TextureFilter.Bilinear, cullToView: false);

    public static DirectHalf Floor(BenchScene scene, string content, BenchAtlas atlas) =>
        new(scene, content, atlas, mipmapped: false, TextureFilter.Point, cullToView: true);

    public void Draw()
    {
        frame++;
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
    }

    public void Dispose()
    {
        foreach (RenderTexture2D target in targets)
        {
            RL.UnloadRenderTexture(target);
        }
        RL.UnloadTexture(texture);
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
            Rectangle part = parts[spot.Picture];
            float side = part.Width / 100f * spot.Scale;
            // A turned square reaches at most half its diagonal from its centre.
            float reach = side * 0.7072f;
            if (cullToView && (MathF.Abs(spot.Position.X) - reach > halfWide || MathF.Abs(spot.Position.Y) - reach > halfHigh))
            {
                continue;
            }
            var destination = new Rectangle(spot.Position.X, -spot.Position.Y, side, side);
            RL.DrawTexturePro(texture, part, destination, new Vector2(side / 2), -spot.RotationAt(frame), Color.White);
        }
        float scale = BenchScene.TextLineHeight / fontSize;
        foreach (BenchScene.TextSpot spot in scene.Texts)
        {
            Vector2 size = RL.MeasureTextEx(font, spot.Text, fontSize, 0) * scale;
            RL.DrawTextEx(font, spot.Text, new Vector2(spot.Position.X - size.X / 2, -spot.Position.Y - size.Y / 2), BenchScene.TextLineHeight, 0, Color.White);
        }
        RL.EndMode2D();
    }
}
