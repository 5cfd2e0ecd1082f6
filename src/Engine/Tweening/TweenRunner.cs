using Engine.Frame;

namespace Engine.Tweening;

/// <summary>Runs every active tween of a host once a frame.</summary>
public sealed class TweenRunner
{
    private readonly GameHost host;

    internal TweenRunner(GameHost host) => this.host = host;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _ = host;
        _ = deltaTime + unscaledDeltaTime;
    }
}
