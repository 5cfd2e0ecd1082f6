using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Views;

namespace Quorvel.Commands;

/// <summary>
/// A wrong choice on a tap or quiz level: the object shakes sideways and is tinted red for <see cref="Seconds"/>, and
/// the wrong move is reported ("CHANGEHEART"), so the buzz plays and, on a level whose wrong moves count, a heart
/// goes. While the object shakes, further taps on it are not counted again.
/// </summary>
public sealed class WrongChoice : Component
{
    public const float Seconds = 0.45f;

    // Sideways swing of the shake in world units, and how many times it goes back and forth.
    private const float Swing = 0.18f;
    private const int Swings = 3;

    private static readonly Color Tint = new(1f, 0.45f, 0.45f, 1f);

    private readonly List<(SpriteRenderer Renderer, Color Color)> tinted = new();
    private Vector3 rest;
    private float elapsed;
    private bool settled;

    /// <summary>Whether <paramref name="actor"/> is still shaking from a wrong choice.</summary>
    public static bool IsShaking(IActor actor) => actor.SceneObject.GetComponent<WrongChoice>() is { settled: false };

    /// <summary>Reacts to a wrong choice of <paramref name="actor"/>; nothing while it still shakes from the last one.</summary>
    public static void React(IActor actor)
    {
        if (actor.SceneObject.IsDestroyed || actor.SceneObject.GetComponent<WrongChoice>() != null)
        {
            return;
        }
        actor.SceneObject.AddComponent<WrongChoice>();
        GameContentObserver.Instance?.Notify(TOPPICNAME.ChangeHeart, new GameContent());
    }

    protected override void Awake()
    {
        rest = Transform.LocalPosition;
        foreach (SpriteRenderer renderer in SceneObject.GetComponentsInChildren<SpriteRenderer>())
        {
            tinted.Add((renderer, renderer.Color));
            renderer.Color *= Tint;
        }
    }

    protected override void Update()
    {
        if (settled)
        {
            return;
        }
        elapsed += Host.Time.DeltaTime;
        float p = MathF.Min(1f, elapsed / Seconds);
        Transform.LocalPosition = rest + new Vector3(MathF.Sin(p * MathF.PI * 2 * Swings) * Swing * (1 - p), 0f, 0f);
        if (p >= 1f)
        {
            Settle();
            Host.Destroy(this);
        }
    }

    // An object taken away while it shakes is left as it was before.
    protected override void OnDestroy() => Settle();

    private void Settle()
    {
        if (settled)
        {
            return;
        }
        settled = true;
        Transform.LocalPosition = rest;
        foreach ((SpriteRenderer renderer, Color color) in tinted)
        {
            renderer.Color = color;
        }
    }
}
