/*
 * Checks how component types are found by name. Two probe classes share a short name, so the short
 * name works only while one of them is registered; after that the namespace has to be given. Types
 * are added one at a time or by scanning an assembly, and TryResolve reports failure through its
 * result and a problem text.
 */
using Engine.Templates;

namespace Engine.Tests.Templates;

public class ComponentRegistryTests
{
    public static class Elsewhere
    {
        /// <summary>Shares its short name with the other probe.</summary>
        public sealed class TemplateProbe : Engine.Objects.Component
        {
        }
    }

    [Fact]
    public void TypesResolveByShortOrFullNameAndASharedShortNameMustBeGivenInFull()
    {
        var registry = new ComponentRegistry();
        registry.Register<TemplateProbe>();
        Assert.True(registry.TryResolve("TemplateProbe", out Type? alone, out _));
        Assert.Equal(typeof(TemplateProbe), alone);

        registry.Register<Elsewhere.TemplateProbe>();

        Assert.False(registry.TryResolve("TemplateProbe", out _, out string? problem));
        Assert.Contains("ambiguous", problem);
        // The message lists the full name, so the reader can see what to write instead.
        Assert.Contains(typeof(Elsewhere.TemplateProbe).FullName!, problem);
        Assert.True(registry.TryResolve("Engine.Tests.Templates.TemplateProbe", out Type? full, out _));
        Assert.Equal(typeof(TemplateProbe), full);
        // A nested type is found with dots between the names, although its reflection name uses a
        // plus sign.
        Assert.True(registry.TryResolve("Engine.Tests.Templates.ComponentRegistryTests.Elsewhere.TemplateProbe", out Type? nested, out _));
        Assert.Equal(typeof(Elsewhere.TemplateProbe), nested);
    }

    [Fact]
    public void RegisteringAnAssemblyTakesItsConcreteComponents()
    {
        var registry = new ComponentRegistry();
        Assert.False(registry.TryResolve("TemplateProbe", out _, out _));

        registry.RegisterAssembly(typeof(TemplateProbe).Assembly);

        Assert.Contains(typeof(TemplateProbe), registry.Types);
        // The scan reaches nested classes too.
        Assert.Contains(typeof(Elsewhere.TemplateProbe), registry.Types);
        // A type that is not a component is refused.
        Assert.Throws<ArgumentException>(() => registry.Register(typeof(string)));
    }
}
