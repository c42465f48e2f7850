using System.Text.Json;

namespace Forecourt.Engine.Assets;

/// <summary>A component of a template node: its type (null when unknown) and its members as JSON.</summary>
internal sealed class TemplateComponent
{
    public TemplateComponent(string typeName, Type? type, JsonElement data)
    {
        TypeName = typeName;
        Type = type;
        Data = data;
    }

    public string TypeName { get; }
    public Type? Type { get; }
    public JsonElement Data { get; }
}
