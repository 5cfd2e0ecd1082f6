/*
 * Checks that a code template runs its builder on a new root object and holds back Awake until the
 * builder has returned. The probes record in Awake what they can see, which shows whether the tree
 * was complete by then. A builder that throws must leave no object behind.
 */
using Engine.Objects;
using Engine.Templates;

namespace Engine.Tests.Templates;

public class CodeTemplateTests
{
    [Fact]
    public void BuilderFillsTheTreeBeforeAnythingWakes()
    {
        var host = TestHost.Create(out var log);
        var template = new CodeTemplate("Marker", root =>
        {
            var child = new SceneObject("Dot", root.Host);
            child.Transform.SetParent(root.Transform);
            var probe = child.AddComponent<TemplateProbe>();
            probe.Count = 5;
            root.AddComponent<TemplateProbe>().Other = probe;
            // Set last on purpose: the root's probe already refers to this one, and its Awake can
            // see "dot" only if it runs after the whole builder.
            probe.Label = "dot";
        }, host);

        SceneObject a = template.Instantiate()!;
        SceneObject b = template.Instantiate()!;

        var rootProbe = a.GetComponent<TemplateProbe>()!;
        Assert.Equal("Marker", a.Name);
        Assert.True(a.ActiveInHierarchy);
        Assert.Equal("dot", rootProbe.OtherLabelInAwake);
        Assert.Equal(5, a.Transform.Find("Dot")!.SceneObject.GetComponent<TemplateProbe>()!.CountInAwake);
        // The builder runs for each instance, so the two trees do not share a probe.
        Assert.NotSame(rootProbe.Other, b.GetComponent<TemplateProbe>()!.Other);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ThrowingBuilderLogsAndLeavesNothing()
    {
        var host = TestHost.Create(out var log);
        var template = new CodeTemplate("Broken", root =>
        {
            root.AddComponent<TemplateProbe>();
            throw new InvalidOperationException("no sprite for the marker");
        }, host);

        // The builder's exception does not reach the caller; it becomes one logged error and a
        // null result.
        Assert.Null(template.Instantiate());

        Assert.Contains("no sprite for the marker", Assert.Single(log.Errors));
        Assert.Empty(host.Scenes.ActiveScene.RootObjects);
        // The probe was added before the throw, yet it must not have woken.
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("awake"));
    }
}
