using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// A line of text standing in the scene at its object's position, always facing the screen: a
/// sign's level, a counter. <see cref="Size"/> is the height of its letters in scene units.
/// </summary>
public sealed class WorldText : Component
{
    private static readonly EnabledList<WorldText> EnabledTexts = new();

    static WorldText() => Runtime.RegisterReset(EnabledTexts.Clear);

    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value) return;
            _text = value ?? "";
            Version++;
        }
    }

    public float Size { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = new(0.1f, 0.12f, 0.16f);

    /// <summary>Grows whenever the text changes, so a backend can keep what it made from it.</summary>
    public int Version { get; private set; }

    public static IReadOnlyList<WorldText> AllEnabled => EnabledTexts.Items;

    protected override void OnEnable() => EnabledTexts.Add(this);
    protected override void OnDisable() => EnabledTexts.Remove(this);
}
