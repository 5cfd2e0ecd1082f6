using Engine.Frame;

namespace Engine.Input;

/// <summary>The fingers on screen and the events they raise.</summary>
public sealed class Fingers
{
    private readonly GameHost host;

    internal Fingers(GameHost host) => this.host = host;

    internal void Update()
    {
        _ = host;
    }
}
