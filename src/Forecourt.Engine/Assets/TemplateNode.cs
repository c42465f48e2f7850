using System.Numerics;

namespace Forecourt.Engine.Assets;

/// <summary>One object of a template as read from its file. Unset values keep the object's defaults.</summary>
internal sealed class TemplateNode
{
    public string? Name;
    public bool? Active;
    public string? Tag;
    public string? LayerName;
    public int? LayerNumber;
    public bool IsRect;
    /// <summary>Another template built in this node's place, with this node's values applied over it.</summary>
    public string? Include;
    public Vector3? Position;
    public Vector3? Euler;
    public Vector3? Scale;
    public Vector2? AnchorMin;
    public Vector2? AnchorMax;
    public Vector2? Pivot;
    public Vector2? AnchoredPosition;
    public Vector2? SizeDelta;
    public readonly List<TemplateComponent> Components = new();
    public readonly List<TemplateNode> Children = new();
}
