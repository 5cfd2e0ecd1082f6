using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>
/// The 2D simulation of one host, made when the first body or joint of the host needs it and stepped at every
/// <see cref="GameHost.PhysicsStep"/> (50 times a second by default). Each step moves bodies to transforms that code
/// moved, brings the colliders' fixtures and the joints up to date, simulates, writes the bodies back to their
/// transforms and then tells the contacts that began or ended, once the world is unlocked again.
/// Units are world units; y is up.
/// </summary>
public sealed class PhysicsWorld2D
{
    private static readonly ConditionalWeakTable<GameHost, PhysicsWorld2D> PerHost = new();

    private readonly GameHost host;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<SpringJoint2D> joints = new();
    private readonly Dictionary<Collider2D, ColliderFixtures> colliders = new();
    private readonly Dictionary<(Collider2D Self, Collider2D Other), Touch> touches = new();
    private readonly List<(Collider2D Self, Collider2D Other)> changed = new();
    private readonly List<Collider2D> gone = new();
    private int stepCount;

    private PhysicsWorld2D(GameHost host)
    {
        this.host = host;
        World = new World();
        host.PhysicsStep += Step;
    }

    /// <summary>Units per second squared; the library's (0, -9.80665) unless changed.</summary>
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    /// <summary>True while the library steps; contacts are told only after it is false again.</summary>
    public bool IsLocked => World.IsLocked;

    internal World World { get; }

    /// <summary>The world of <paramref name="host"/>, made on first use.</summary>
    public static PhysicsWorld2D Of(GameHost host) => PerHost.GetValue(host, static h => new PhysicsWorld2D(h));

    /// <summary>Runs one step of <paramref name="seconds"/>; the host calls it, tests may too.</summary>
    public void Step(float seconds)
    {
        foreach (Rigidbody2D body in bodies)
        {
            body.PullFromTransform();
        }
        SyncColliders();
        foreach (SpringJoint2D joint in joints)
        {
            joint.Sync(this);
        }
        World.Step(seconds);
        foreach (Rigidbody2D body in bodies)
        {
            body.PushToTransform();
        }
        TellContacts();
    }

    internal Body CreateBody(Rigidbody2D owner, Pose2D pose, BodyType type)
    {
        bodies.Add(owner);
        return World.CreateBody(pose.Position.ToAether(), pose.Angle, type);
    }

    /// <summary>Removes the body with its fixtures; the library drops its joints too, which the joint components then remake.</summary>
    internal void DestroyBody(Rigidbody2D owner)
    {
        bodies.Remove(owner);
        foreach (SpringJoint2D joint in joints)
        {
            joint.ForgetBody(owner.Body!);
        }
        World.Remove(owner.Body!);
    }

    internal void AddJoint(SpringJoint2D joint)
    {
        if (!joints.Contains(joint))
        {
            joints.Add(joint);
        }
    }

    internal void RemoveJoint(SpringJoint2D joint) => joints.Remove(joint);

    internal bool OnFixturesTouch(Fixture sender, Fixture other, Contact contact)
    {
        CountTouch(sender, other, +1);
        return true;
    }

    internal void OnFixturesPart(Fixture sender, Fixture other, Contact contact) => CountTouch(sender, other, -1);

    /// <summary>
    /// A collider can be several fixtures (an edge's segments), and reshaping remakes them, so contacts are counted per
    /// pair of colliders and only a change between the last telling and now is told.
    /// </summary>
    private void CountTouch(Fixture sender, Fixture other, int change)
    {
        var pair = ((Collider2D)sender.Tag, (Collider2D)other.Tag);
        Touch touch = touches.GetValueOrDefault(pair, new Touch(0, false, sender.IsSensor || other.IsSensor));
        if (touch.Fixtures == 0 && change < 0)
        {
            return;
        }
        touches[pair] = touch with { Fixtures = touch.Fixtures + change };
        changed.Add(pair);
    }

    private void SyncColliders()
    {
        stepCount++;
        foreach (Collider2D collider in HostRegistry<Collider2D>.Of(host).Items)
        {
            if (!colliders.TryGetValue(collider, out ColliderFixtures? fixtures))
            {
                fixtures = new ColliderFixtures(this, collider);
                colliders.Add(collider, fixtures);
            }
            fixtures.Sync();
            fixtures.LastSeen = stepCount;
        }
        gone.Clear();
        gone.AddRange(colliders.Values.Where(f => f.LastSeen != stepCount).Select(f => f.Collider));
        foreach (Collider2D collider in gone)
        {
            colliders[collider].Remove();
            colliders.Remove(collider);
        }
    }

    private void TellContacts()
    {
        if (changed.Count == 0)
        {
            return;
        }
        var told = new List<ContactEvent>();
        foreach ((Collider2D Self, Collider2D Other) pair in changed.Distinct().ToArray())
        {
            Touch touch = touches[pair];
            bool touching = touch.Fixtures > 0;
            if (touching != touch.Told)
            {
                told.Add(new ContactEvent(pair.Self, pair.Other, touching, touch.IsTrigger));
            }
            if (touching)
            {
                touches[pair] = touch with { Told = true };
            }
            else
            {
                touches.Remove(pair);
            }
        }
        changed.Clear();
        foreach (ContactEvent contact in told)
        {
            if (!contact.Self.IsDestroyed)
            {
                Tell(contact);
            }
        }
    }

    private void Tell(ContactEvent contact)
    {
        foreach (Component component in contact.Self.SceneObject.Components.ToArray())
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                Deliver(component, contact);
            }
            catch (Exception ex)
            {
                host.Log.Error($"A contact listener threw: {ex}");
            }
        }
    }

    private static void Deliver(Component component, ContactEvent contact)
    {
        if (contact.IsTrigger && component is ITriggerHandler2D trigger)
        {
            if (contact.Began)
            {
                trigger.OnTriggerEnter2D(contact.Other);
            }
            else
            {
                trigger.OnTriggerExit2D(contact.Other);
            }
        }
        else if (!contact.IsTrigger && component is ICollisionHandler2D handler)
        {
            var collision = new Collision2D(contact.Self, contact.Other);
            if (contact.Began)
            {
                handler.OnCollisionEnter2D(collision);
            }
            else
            {
                handler.OnCollisionExit2D(collision);
            }
        }
    }

    private readonly record struct ContactEvent(Collider2D Self, Collider2D Other, bool Began, bool IsTrigger);

    /// <summary>How many fixture pairs of two colliders touch now, and whether their touching was told.</summary>
    private readonly record struct Touch(int Fixtures, bool Told, bool IsTrigger);
}
