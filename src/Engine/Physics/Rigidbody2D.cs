using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Puts its object into the host's <see cref="PhysicsWorld2D"/>. After every physics step a dynamic or kinematic body
/// writes its x, y and turn about z to the transform (z is kept); a transform moved by code in the meantime (a tween,
/// a drag) moves the body there before the next step, keeping its velocity. The colliders on the object and below it
/// (down to another body) move with it. Values set before the body exists are applied when it is made.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private Vector2 velocity;
    private float angularVelocity;
    private Pose2D writtenPose;

    /// <summary>Dynamic by default; a kinematic or static body stops at once.</summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body != null)
            {
                Body.BodyType = ToAether(value);
                ApplyMass();
                Body.Awake = true;
            }
        }
    }

    /// <summary>Kilograms, whatever the colliders' sizes; positive (1 by default).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be a positive number.");
            ApplyMass();
        }
    }

    /// <summary>Linear drag: the share of the velocity lost per second, roughly (0 by default).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Max(0f, value);
            if (Body != null)
            {
                Body.LinearDamping = drag;
            }
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, value);
            if (Body != null)
            {
                Body.AngularDamping = angularDrag;
            }
        }
    }

    /// <summary>How strongly the world's gravity pulls this body (1 by default; 0 floats, negative rises).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body != null)
            {
                Body.IgnoreGravity = value != 1f;
            }
        }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body != null)
            {
                Body.FixedRotation = value;
            }
        }
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (Body != null)
            {
                Body.LinearVelocity = value.ToAether();
                Body.Awake = true;
            }
        }
    }

    /// <summary>Radians per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null)
            {
                Body.AngularVelocity = value;
                Body.Awake = true;
            }
        }
    }

    /// <summary>The body's position in the x-y plane as the simulation has it.</summary>
    public Vector2 Position => Body?.Position.ToNumerics() ?? Pose2D.Of(Transform).Position;

    /// <summary>True while the body is awake (moving or about to move).</summary>
    public bool IsAwake => Body?.Awake ?? false;

    /// <summary>Pushes the body by a force in newtons for the next step.</summary>
    public void AddForce(Vector2 force)
    {
        Body?.ApplyForce(force.ToAether());
    }

    /// <summary>Wakes the body so that the next step moves it.</summary>
    public void WakeUp()
    {
        if (Body != null)
        {
            Body.Awake = true;
        }
    }

    internal Body? Body { get; private set; }

    internal PhysicsWorld2D? World { get; private set; }

    protected internal override void OnEnable()
    {
        World = PhysicsWorld2D.Of(Host);
        writtenPose = Pose2D.Of(Transform);
        Body = World.CreateBody(this, writtenPose, ToAether(bodyType));
        Body.LinearDamping = drag;
        Body.AngularDamping = angularDrag;
        Body.IgnoreGravity = gravityScale != 1f;
        Body.FixedRotation = freezeRotation;
        Body.LinearVelocity = velocity.ToAether();
        Body.AngularVelocity = angularVelocity;
        ApplyMass();
    }

    protected internal override void OnDisable()
    {
        if (Body != null)
        {
            velocity = Body.LinearVelocity.ToNumerics();
            angularVelocity = Body.AngularVelocity;
            World!.DestroyBody(this);
        }
        Body = null;
        World = null;
    }

    /// <summary>Fixtures reset the library's mass from their density, so the chosen mass is put back after each change.</summary>
    internal void ApplyMass()
    {
        if (Body is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic })
        {
            return;
        }
        float computed = Body.Mass;
        float inertia = Body.Inertia;
        Body.Mass = mass;
        if (computed > 0 && inertia > 0)
        {
            Body.Inertia = inertia * mass / computed;
        }
    }

    /// <summary>Before a step: a transform moved by code since the last write teleports the body there.</summary>
    internal void PullFromTransform()
    {
        Pose2D now = Pose2D.Of(Transform);
        if (now != writtenPose)
        {
            Body!.SetTransform(now.Position.ToAether(), now.Angle);
            Body.Awake = true;
            writtenPose = now;
        }
        if (gravityScale != 1f && bodyType == RigidbodyType2D.Dynamic)
        {
            Body!.ApplyForce((World!.Gravity * gravityScale * Body.Mass).ToAether());
        }
    }

    /// <summary>After a step: the body's pose goes to the transform; a turn is applied about world z, so flips stay.</summary>
    internal void PushToTransform()
    {
        if (bodyType == RigidbodyType2D.Static)
        {
            return;
        }
        var pose = new Pose2D(Body!.Position.ToNumerics(), Body.Rotation);
        if (pose == writtenPose)
        {
            return;
        }
        Vector3 position = Transform.Position;
        Transform.Position = new Vector3(pose.Position, position.Z);
        float turn = pose.Angle - writtenPose.Angle;
        if (turn != 0f)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * Transform.Rotation;
        }
        writtenPose = Pose2D.Of(Transform);
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
