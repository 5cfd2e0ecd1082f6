using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineRenderTexture = Engine.Rendering.RenderTexture;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Image effects' copies over raylib: the source stretched over the whole destination, through the material's
/// compiled program with its textures bound to their samplers and its floats to their uniforms. A copy replaces
/// what the destination held, except into <see cref="Overlay"/>, the picture other cameras have drawn already,
/// which it covers as a camera would.
/// </summary>
internal sealed class RaylibImageBlit : IImageBlit
{
    private readonly GpuTextures textures;
    private readonly Blending blending;
    private readonly ImageShaders shaders;
    private readonly List<(int Location, GpuTexture Texture)> samplers = new();

    public RaylibImageBlit(GpuTextures textures, Blending blending, ImageShaders shaders)
    {
        this.textures = textures;
        this.blending = blending;
        this.shaders = shaders;
    }

    /// <summary>The destination that is drawn over rather than replaced; null when there is none.</summary>
    public EngineRenderTexture? Overlay { get; set; }

    public void Blit(EngineTexture source, EngineRenderTexture destination, ImageMaterial? material = null)
    {
        // Targets are made between passes only: a new framebuffer unbinds the one being drawn.
        RenderTexture2D target = textures.Target(destination);
        if (Readable(source) is not GpuTexture picture)
        {
            return;
        }
        destination.PixelsChanged();
        CompiledShader? shader = material == null ? null : shaders.Get(material.Shader);
        BindSamplers(shader, material);
        RL.BeginTextureMode(target);
        if (destination == Overlay)
        {
            blending.Use(picture.FromRenderTexture);
        }
        else
        {
            blending.UseReplace();
        }
        if (shader != null)
        {
            RL.BeginShaderMode(shader.Shader);
            SetUniforms(shader, material!);
        }
        var from = new Rectangle(0, 0, picture.Texture.Width, picture.FromRenderTexture ? -picture.Texture.Height : picture.Texture.Height);
        var to = new Rectangle(0, 0, target.Texture.Width, target.Texture.Height);
        RL.DrawTexturePro(picture.Texture, from, to, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (shader != null)
        {
            RL.EndShaderMode();
        }
        RL.EndTextureMode();
    }

    /// <summary>The texture to read; a render texture nothing has drawn into yet is made (empty) first.</summary>
    private GpuTexture? Readable(EngineTexture texture)
    {
        if (texture is EngineRenderTexture target)
        {
            textures.Target(target);
        }
        return textures.Get(texture);
    }

    private void BindSamplers(CompiledShader? shader, ImageMaterial? material)
    {
        samplers.Clear();
        if (shader == null || material == null)
        {
            return;
        }
        foreach ((string name, EngineTexture texture) in material.Textures)
        {
            int location = shader.Location(name);
            if (location >= 0 && Readable(texture) is GpuTexture ready)
            {
                samplers.Add((location, ready));
            }
        }
    }

    private void SetUniforms(CompiledShader shader, ImageMaterial material)
    {
        foreach ((string name, float value) in material.Floats)
        {
            int location = shader.Location(name);
            if (location >= 0)
            {
                RL.SetShaderValue(shader.Shader, location, value, ShaderUniformDataType.Float);
            }
        }
        foreach ((int location, GpuTexture texture) in samplers)
        {
            RL.SetShaderValueTexture(shader.Shader, location, texture.Texture);
        }
    }
}
