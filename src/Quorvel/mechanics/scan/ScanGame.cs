using System.Numerics;
using Quorvel.Worlds;

namespace Game.Scan;

/// <summary>
/// A variant of <see cref="Quorvel.Commands.Scan"/> that checks two seconds after each frame within reach instead of
/// one. Its chained operations keep values that nothing reads yet. No factory operation creates it.
/// </summary>
public class ScanGame : Quorvel.Commands.Scan
{
    private const float CheckDelay = 2f;

    private readonly List<string> imagePaths = new();

    public ScanGame(World world, string actorId, string triggerPointName, Vector2 triggerSize, Vector2 offsetTrigger)
        : base(world, actorId, triggerPointName, triggerSize, offsetTrigger, CheckDelay)
    {
    }

    /// <summary>The image paths added by <see cref="Scan(string)"/>, in order.</summary>
    public IReadOnlyList<string> ImagePaths => imagePaths;

    /// <summary>The background image path set by <see cref="On"/>.</summary>
    public string? ImageBackground { get; private set; }

    /// <summary>The animation path set by <see cref="Anim"/>.</summary>
    public string? AnimationPath { get; private set; }

    /// <summary>Appends an image path.</summary>
    public ScanGame Scan(string imgPath)
    {
        imagePaths.Add(imgPath);
        return this;
    }

    /// <summary>Stores the background image path.</summary>
    public ScanGame On(string imgBackground)
    {
        ImageBackground = imgBackground;
        return this;
    }

    /// <summary>Stores the animation path.</summary>
    public ScanGame Anim(string animPath)
    {
        AnimationPath = animPath;
        return this;
    }

    /// <summary>Ends the chain; the values are kept as they are.</summary>
    public ScanGame Setup() => this;
}
