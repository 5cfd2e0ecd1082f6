using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builders for small physics scenes on a headless host at 60 frames per second.</summary>
internal static class PhysicsScene
{
    public static Rigidbody2D Body(HeadlessHost host, Vector3 position, RigidbodyType2D type = RigidbodyType2D.Dynamic, string name = "Body")
    {
        var node = new SceneObject(name, host);
        node.Transform.Position = position;
        Rigidbody2D body = node.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    public static Rigidbody2D Ball(HeadlessHost host, Vector3 position, float radius = 0.25f)
    {
        Rigidbody2D body = Body(host, position, name: "Ball");
        body.SceneObject.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    /// <summary>A floor without a body: a static edge from (-half, y) to (half, y).</summary>
    public static EdgeCollider2D Floor(HeadlessHost host, float y, float half = 5f)
    {
        var edge = new SceneObject("Floor", host).AddComponent<EdgeCollider2D>();
        edge.Points = [new Vector2(-half, y), new Vector2(half, y)];
        return edge;
    }
}
