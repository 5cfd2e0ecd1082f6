using Engine.Frame;
using Engine.Objects;

namespace Quorvel.Actors;

/// <summary>
/// The graphic of actors without one: its root is an object named "FakeRoot", made on first use and made again
/// should it have been destroyed with a scene, so that operations on the root never touch a dead object.
/// </summary>
public sealed class NullGraphic : TransformGraphic
{
    public const string RootName = "FakeRoot";

    private static NullGraphic? value;
    private SceneObject? fakeRoot;

    private NullGraphic()
    {
    }

    /// <summary>The shared instance.</summary>
    public static NullGraphic Value => value ??= new NullGraphic();

    public override Transform GraphicRoot
    {
        get
        {
            GameHost? host = GameHost.Current;
            if (fakeRoot == null || fakeRoot.IsDestroyed || (host != null && fakeRoot.Host != host))
            {
                fakeRoot = new SceneObject(RootName, host);
            }
            return fakeRoot.Transform;
        }
    }
}
