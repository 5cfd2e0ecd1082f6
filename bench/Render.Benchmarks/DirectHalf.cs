using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>The same pictures drawn by calling raylib directly, with everything worked out beforehand.</summary>
internal sealed class DirectHalf : IDisposable
{
    private static readonly Color Background = new(26, 31, 46, 255);

    private readonly BenchScene scene;
    private readonly Texture2D[] pictures;
    private readonly RenderTexture2D[] targets;
    private readonly Font font;
    private readonly int fontSize;

    public DirectHalf(BenchScene scene, string content)
    {
        this.scene = scene;
        pictures = new[] { "Disc", "Checker", "Arrow" }.Select(n => Load(Path.Combine(content, "Sprites", "RenderCheck", n + ".png"))).ToArray();
        targets = [RL.LoadRenderTexture(BenchScene.TargetSize, BenchScene.TargetSize), RL.LoadRenderTexture(BenchScene.TargetSize, BenchScene.TargetSize)];
        fontSize = (int)MathF.Round(BenchScene.TextLineHeight * BenchScene.Height / (2 * BenchScene.OrthographicSize));
        font = RL.LoadFontEx(Path.Combine(content, "Fonts", "DejaVuSans.ttf"), fontSize, null!, 0);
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
        foreach (Texture2D picture in pictures)
        {
            RL.UnloadTexture(picture);
        }
        RL.UnloadFont(font);
    }

    private void DrawWorld(int width, int height)
    {
        RL.ClearBackground(Background);
        float zoom = height / (2 * BenchScene.OrthographicSize);
        var camera = new Camera2D(new Vector2(width / 2f, height / 2f), Vector2.Zero, 0, zoom);
        RL.BeginMode2D(camera);
        foreach (BenchScene.SpriteSpot spot in scene.Sprites)
        {
            Texture2D t = pictures[spot.Picture];
            float side = t.Width / 100f * spot.Scale;
            var destination = new Rectangle(spot.Position.X, -spot.Position.Y, side, side);
            RL.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), destination, new Vector2(side / 2), -spot.Rotation, Color.White);
        }
        float scale = BenchScene.TextLineHeight / fontSize;
        foreach (BenchScene.TextSpot spot in scene.Texts)
        {
            Vector2 size = RL.MeasureTextEx(font, spot.Text, fontSize, 0) * scale;
            RL.DrawTextEx(font, spot.Text, new Vector2(spot.Position.X - size.X / 2, -spot.Position.Y - size.Y / 2), BenchScene.TextLineHeight, 0, Color.White);
        }
        RL.EndMode2D();
    }

    private static Texture2D Load(string path)
    {
        Texture2D texture = RL.LoadTexture(path);
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
