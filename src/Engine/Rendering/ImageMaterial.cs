namespace Engine.Rendering;

/// <summary>A <see cref="FragmentShader"/> with values for its uniforms, set by name; what an image effect draws through.</summary>
public sealed class ImageMaterial
{
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public ImageMaterial(FragmentShader shader) => Shader = shader;

    public FragmentShader Shader { get; }

    /// <summary>The sampler uniforms and the textures bound to them.</summary>
    public IReadOnlyDictionary<string, Texture> Textures => textures;

    /// <summary>The float uniforms and their values.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    public void SetTexture(string name, Texture texture) => textures[name] = texture;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The texture bound to <paramref name="name"/>, or null.</summary>
    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>The value of <paramref name="name"/>, or 0 when it was never set (as an unset uniform reads).</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);
}
