using Engine.Cameras;
using Engine.Objects;

namespace Quorvel.Actors.Builders;

/// <summary>
/// "Camera": the level camera as an actor. Its object takes the actor id as its name and the actor wraps its parent,
/// the camera rig (the camera's own object when it has no parent).
/// </summary>
public sealed class CameraBuilder(Camera camera) : ActorBuilder(camera.Host)
{
    public const string BuilderId = "Camera";

    public override string Id => BuilderId;

    protected override SimpleActor? CreateActor(string id)
    {
        camera.SceneObject.Name = id;
        SceneObject rig = camera.Transform.Parent?.SceneObject ?? camera.SceneObject;
        return new SimpleActor(id, rig);
    }
}
