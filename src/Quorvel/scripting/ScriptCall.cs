namespace Vell.Lua.Binding;

/// <summary>
/// One call that a script made of a game object's method: the object, the method's name, where in which chunk the
/// call stands, and the arguments after the object itself (strings, numbers as doubles, booleans, game objects; a Lua
/// function or table as the text "function" or "table"; nil as null).
/// </summary>
public sealed record ScriptCall(object Target, string Member, string Source, int Line, IReadOnlyList<object?> Arguments);
