using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Keeps the <see cref="Rigidbody2D"/> of its own object and <see cref="ConnectedBody"/> <see cref="Distance"/> apart
/// (between <see cref="Anchor"/> and <see cref="ConnectedAnchor"/>, local points of each): a spring of
/// <see cref="Frequency"/> hertz and <see cref="DampingRatio"/>, or a rigid rod at frequency 0. Disabling the component
/// switches the joint off without forgetting it; enabling it again wakes both bodies. The joint is made at the first
/// physics step at which both bodies exist, taking the current distance then when <see cref="AutoConfigureDistance"/> is set.
/// The two bodies do not collide with each other.
/// </summary>
public sealed class SpringJoint2D : Component
{
    private Rigidbody2D? connectedBody;
    private float distance = 1f;
    private float dampingRatio;
    private float frequency = 1f;
    private DistanceJoint? joint;
    private Body? bodyA;
    private Body? bodyB;

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Drop();
        }
    }

    /// <summary>The rest length in world units; at least 0.005 (the library's slop).</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = Math.Max(0.005f, value);
            if (joint != null)
            {
                joint.Length = distance;
                WakeBoth();
            }
        }
    }

    /// <summary>0 lets the spring swing freely, 1 damps it critically.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = Math.Max(0f, value);
            if (joint != null)
            {
                joint.DampingRatio = dampingRatio;
                WakeBoth();
            }
        }
    }

    /// <summary>Hertz of the spring; 0 makes it rigid.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = Math.Max(0f, value);
            if (joint != null)
            {
                joint.Frequency = frequency;
                WakeBoth();
            }
        }
    }

    /// <summary>When set, the distance is taken from where the bodies are when the joint is made (set by default).</summary>
    public bool AutoConfigureDistance { get; set; } = true;

    /// <summary>The point on this object's body, in its local units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The point on the connected body, in its local units.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>True once the joint is in the physics world.</summary>
    public bool IsJoined => joint != null;

    /// <summary>Brings the library's joint up to this component: makes it when both bodies exist, switches it on or off.</summary>
    internal void Sync(PhysicsWorld2D world)
    {
        Body? a = GetComponent<Rigidbody2D>()?.Body;
        Body? b = connectedBody?.Body;
        if (a != bodyA || b != bodyB)
        {
            Drop();
        }
        if (joint == null && a != null && b != null)
        {
            Join(world, a, b);
        }
        if (joint != null && joint.Enabled != IsActiveAndEnabled)
        {
            joint.Enabled = IsActiveAndEnabled;
            WakeBoth();
        }
    }

    /// <summary>The library removed the joint with a body; forget it so that it is made again.</summary>
    internal void ForgetBody(Body body)
    {
        if (body == bodyA || body == bodyB)
        {
            joint = null;
            bodyA = bodyB = null;
        }
    }

    protected internal override void OnEnable() => PhysicsWorld2D.Of(Host).AddJoint(this);

    protected internal override void OnDestroy()
    {
        Drop();
        PhysicsWorld2D.Of(Host).RemoveJoint(this);
    }

    private void Join(PhysicsWorld2D world, Body a, Body b)
    {
        joint = JointFactory.CreateDistanceJoint(world.World, a, b, Anchor.ToAether(), ConnectedAnchor.ToAether(), useWorldCoordinates: false);
        bodyA = a;
        bodyB = b;
        if (AutoConfigureDistance)
        {
            distance = Math.Max(0.005f, joint.Length);
        }
        joint.Length = distance;
        joint.Frequency = frequency;
        joint.DampingRatio = dampingRatio;
        joint.CollideConnected = false;
        joint.Enabled = IsActiveAndEnabled;
        WakeBoth();
    }

    private void Drop()
    {
        if (joint != null && joint.World != null)
        {
            joint.World.Remove(joint);
        }
        joint = null;
        bodyA = bodyB = null;
    }

    private void WakeBoth()
    {
        if (bodyA != null)
        {
            bodyA.Awake = true;
        }
        if (bodyB != null)
        {
            bodyB.Awake = true;
        }
    }
}
