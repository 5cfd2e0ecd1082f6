using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The compiled programs of image effects, one per <see cref="FragmentShader"/>, made on first use. A program that
/// does not compile is logged once and remembered as failed, and its effect draws a plain copy instead.
/// </summary>
internal sealed class ImageShaders : IDisposable
{
    private readonly ILog log;
    private readonly Dictionary<FragmentShader, CompiledShader?> compiled = new();

    public ImageShaders(ILog log) => this.log = log;

    /// <summary>The program of <paramref name="shader"/>, or null when it does not compile.</summary>
    public CompiledShader? Get(FragmentShader shader)
    {
        if (compiled.TryGetValue(shader, out CompiledShader? known))
        {
            return known;
        }
        Shader made = RL.LoadShaderFromMemory(null, shader.FragmentSource);
        // raylib throws nothing: a fragment program that does not compile comes back with id 0, and one that does
        // not link as raylib's default program.
        CompiledShader? result = made.Id == 0 || made.Id == Rlgl.GetShaderIdDefault() ? null : new CompiledShader(made);
        if (result == null)
        {
            log.Error($"The image effect shader '{shader.Name}' did not compile; its effect copies the picture unchanged.");
        }
        compiled[shader] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (CompiledShader? shader in compiled.Values)
        {
            if (shader != null)
            {
                RL.UnloadShader(shader.Shader);
            }
        }
        compiled.Clear();
    }
}

/// <summary>A compiled image-effect program and the locations of its uniforms, looked up once each.</summary>
internal sealed class CompiledShader(Shader shader)
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public Shader Shader { get; } = shader;

    /// <summary>The location of <paramref name="uniform"/>; -1 when the program has none by that name.</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
        {
            location = RL.GetShaderLocation(Shader, uniform);
            locations[uniform] = location;
        }
        return location;
    }
}
