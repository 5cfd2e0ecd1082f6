using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Records the contacts its object hears about, with whether the physics world was locked at the time.</summary>
internal sealed class ContactLog : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public List<string> Entries { get; } = new();

    public bool HeardWhileLocked { get; private set; }

    public void OnCollisionEnter2D(Collision2D collision) => Add("enter " + collision.OtherCollider.Name);

    public void OnCollisionExit2D(Collision2D collision) => Add("exit " + collision.OtherCollider.Name);

    public void OnTriggerEnter2D(Collider2D other) => Add("trigger enter " + other.Name);

    public void OnTriggerExit2D(Collider2D other) => Add("trigger exit " + other.Name);

    private void Add(string entry)
    {
        HeardWhileLocked |= PhysicsWorld2D.Of(Host).IsLocked;
        Entries.Add(entry);
    }
}
