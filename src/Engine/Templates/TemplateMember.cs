namespace Engine.Templates;

/// <summary>One settable member: its name, its type and how to set it on an instance.</summary>
internal sealed record TemplateMember(string Name, Type Type, Action<object, object?> Set);
