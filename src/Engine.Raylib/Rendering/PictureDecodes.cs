using Raylib_cs;
using EngineTexture2D = Engine.Rendering.Texture2D;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Pictures read from their files on worker threads ahead of their upload, so that the loop only uploads them. Each
/// decode is taken once: by its first draw, which waits for it if it is still running, or by the upload between frames
/// once it has finished. Loop thread only; the decode itself must touch no GPU state.
/// </summary>
internal sealed class PictureDecodes : IDisposable
{
    private readonly Func<string, Image> decode;
    private readonly Dictionary<EngineTexture2D, Task<Image>> pending = new();
    private readonly Queue<EngineTexture2D> order = new();

    /// <param name="decode">Reads a file into pixels ready to upload; called on a worker thread.</param>
    public PictureDecodes(Func<string, Image> decode) => this.decode = decode;

    /// <summary>Starts reading <paramref name="texture"/>'s file, unless it is being read already.</summary>
    public void Start(EngineTexture2D texture)
    {
        if (pending.TryAdd(texture, Task.Run(() => decode(texture.SourcePath))))
        {
            order.Enqueue(texture);
        }
    }

    /// <summary>The pixels of <paramref name="texture"/>, waiting for its decode if needed; null when none was started.</summary>
    public Image? Take(EngineTexture2D texture) => pending.Remove(texture, out Task<Image>? task) ? task.Result : null;

    /// <summary>The oldest picture whose decode has finished and is not yet taken; null when none has.</summary>
    public EngineTexture2D? NextFinished()
    {
        while (order.TryPeek(out EngineTexture2D? next))
        {
            if (!pending.TryGetValue(next, out Task<Image>? task))
            {
                order.Dequeue();
                continue;
            }
            return task.IsCompleted ? next : null;
        }
        return null;
    }

    /// <summary>Drops the pixels of <paramref name="texture"/> if they were read and not taken.</summary>
    public void Forget(EngineTexture2D texture)
    {
        if (Take(texture) is Image pixels)
        {
            Raylib_cs.Raylib.UnloadImage(pixels);
        }
    }

    public void Dispose()
    {
        foreach (EngineTexture2D texture in pending.Keys.ToList())
        {
            Forget(texture);
        }
        order.Clear();
    }
}
