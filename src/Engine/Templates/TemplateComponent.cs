using System.Text.Json;

namespace Engine.Templates;

/// <summary>A component entry of a template object: the type's name, its enabled flag and the field values, in file order.</summary>
internal sealed record TemplateComponent(int Index, string TypeName, bool Enabled, IReadOnlyList<KeyValuePair<string, JsonElement>> Fields);
