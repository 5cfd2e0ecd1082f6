/*
 * Builds a real scene object for the pool tests and counts both the copies made and how often each
 * copy awakens.
 */
using Engine.Frame;
using Engine.Objects;
using Engine.Templates;

namespace QV.Tests.Pooling;

/// <summary>A template of one object with a <see cref="Tracker"/>; counts the copies it made.</summary>
internal sealed class TestTemplate(string name) : IObjectTemplate
{
    public string Name { get; } = name;

    public int Made { get; private set; }

    public SceneObject Instantiate(Transform? parent = null)
    {
        // Without a parent the object joins the current host, so a host must have been created
        // first.
        var node = new SceneObject(Name, parent?.SceneObject.Host ?? GameHost.Current);
        node.Transform.SetParent(parent, worldPositionStays: false);
        node.AddComponent<Tracker>();
        Made++;
        return node;
    }

    internal sealed class Tracker : Component
    {
        public int Awakened { get; private set; }

        protected override void Awake() => Awakened++;
    }
}
