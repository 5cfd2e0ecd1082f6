namespace Vell.Lua;

/// <summary>
/// Puts a public member on the list of what level scripts may reach. Scripts see nothing of a .NET object but the
/// methods and properties that carry this attribute (on the object's type or a base type): a member without it stays
/// hidden, however public it is. Overloads are listed one by one.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property, Inherited = true, AllowMultiple = false)]
public sealed class ScriptCallableAttribute : Attribute
{
}
