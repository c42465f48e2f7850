namespace Forecourt.AssetGen.Sprites;

/// <summary>Nine-slice borders in pixels (left, bottom, right, top), the order the UI sprite keeps them in.</summary>
internal readonly record struct Slice(int Left, int Bottom, int Right, int Top)
{
    public static Slice All(int border) => new(border, border, border, border);

    public override string ToString() => $"{Left}, {Bottom}, {Right}, {Top}";
}
