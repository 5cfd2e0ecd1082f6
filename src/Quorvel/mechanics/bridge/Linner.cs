using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Quorvel.Objects;

/// <summary>
/// A rope drawn as a cubic Bézier curve between two nodes instead of simulated points, either as a spring whose
/// stiffness follows the load and the rope's weight or as a plain bridge with an edge collider. No level uses it.
/// </summary>
public sealed class Linner : Component
{
    public float ropeLength = 1f;
    public float loadMass = 1f;
    public float gravity = 0.00981f;
    public float density = 0.775f;
    public float radius = 0.02f;
    public float ropeWidth = 0.1f;
    public List<Vector3> allRopeSections = new();
    public Transform? StartPoint;
    public Transform? EndPoint;
    public Rigidbody2D? startRigid;
    public Rigidbody2D? endRigid;
    public SpringJoint2D? springJoint;
    public EdgeCollider2D? edgeCollider;
    public bool isInit;

    private LineRenderer? lineRenderer;

    /// <summary>Hangs <paramref name="end"/> on a spring from <paramref name="start"/>, which does not move.</summary>
    public void AsSprings(Transform start, Transform end)
    {
        StartPoint = start;
        EndPoint = end;
        startRigid = start.SceneObject.AddComponent<Rigidbody2D>();
        startRigid.BodyType = RigidbodyType2D.Kinematic;
        endRigid = end.SceneObject.AddComponent<Rigidbody2D>();
        endRigid.BodyType = RigidbodyType2D.Dynamic;
        endRigid.GravityScale = -PhysicsWorld2D.Of(Host).Gravity.Y;
        springJoint = end.SceneObject.AddComponent<SpringJoint2D>();
        springJoint.AutoConfigureDistance = false;
        springJoint.Frequency = 1f;
        springJoint.DampingRatio = 0f;
        springJoint.ConnectedBody = startRigid;
        springJoint.Enabled = true;
        isInit = true;
        Init();
    }

    /// <summary>Draws the curve between the two nodes with the collider switched on.</summary>
    public void AsBridge(Transform start, Transform end)
    {
        StartPoint = start;
        EndPoint = end;
        if (edgeCollider != null)
        {
            edgeCollider.Enabled = true;
        }
        isInit = true;
        Init();
    }

    public void Init()
    {
        lineRenderer = GetComponent<LineRenderer>();
        UpdateSpring();
    }

    /// <summary>Stiffens the spring for the load plus the rope's own weight.</summary>
    public void UpdateSpring()
    {
        if (endRigid == null || springJoint == null)
        {
            return;
        }
        endRigid.Mass = loadMass;
        float f = gravity * (loadMass + density * ropeLength * MathF.PI * radius * radius) / 0.01f;
        springJoint.Frequency = f;
        springJoint.DampingRatio = 0.8f * f;
        springJoint.Distance = ropeLength;
    }

    public void EnableSpring()
    {
        if (endRigid is { BodyType: RigidbodyType2D.Kinematic })
        {
            endRigid.BodyType = RigidbodyType2D.Dynamic;
            endRigid.FreezeRotation = false;
        }
    }

    public void DisableSpring()
    {
        if (endRigid is { BodyType: not RigidbodyType2D.Kinematic })
        {
            endRigid.BodyType = RigidbodyType2D.Kinematic;
            endRigid.Velocity = Vector2.Zero;
            endRigid.AngularVelocity = 0f;
            endRigid.FreezeRotation = true;
        }
    }

    public void SetWidth(float width) => ropeWidth = width;

    protected override void Update()
    {
        if (!isInit || StartPoint == null || EndPoint == null)
        {
            return;
        }
        UpdateSpring();
        Draw(StartPoint, EndPoint);
    }

    private void Draw(Transform start, Transform end)
    {
        Vector3 a = start.Position, d = end.Position;
        float s = Vector3.Distance(a, d);
        Vector3 b = a + start.Up * (-0.1f * s);
        Vector3 c = d + end.Up * (0.5f * s);
        allRopeSections.Clear();
        // Accumulated in single precision, as drawn: 0.1 ten times overshoots 1, so the last sample is t = 0.9.
        for (float t = 0f; t <= 1f; t += 0.1f)
        {
            allRopeSections.Add(DeCasteljau(a, b, c, d, t));
        }
        allRopeSections.Add(d);
        if (lineRenderer != null)
        {
            lineRenderer.StartWidth = ropeWidth;
            lineRenderer.EndWidth = ropeWidth;
            lineRenderer.SetPositions(allRopeSections);
        }
    }

    private static Vector3 DeCasteljau(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        Vector3 ab = Vector3.Lerp(a, b, t), bc = Vector3.Lerp(b, c, t), cd = Vector3.Lerp(c, d, t);
        Vector3 abc = Vector3.Lerp(ab, bc, t), bcd = Vector3.Lerp(bc, cd, t);
        return Vector3.Lerp(abc, bcd, t);
    }
}
