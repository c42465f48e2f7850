namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Counts the draw calls Raylib's 2D batch will send: one for every run of drawing with one texture,
/// and a new one after every clip change, which flushes the batch.
/// </summary>
public sealed class DrawBatches
{
    private uint _texture;

    public int Count { get; private set; }

    public void BeginFrame()
    {
        Count = 0;
        _texture = 0;
    }

    public void Use(uint texture)
    {
        if (texture == _texture) return;
        _texture = texture;
        Count++;
    }

    public void Flush() => _texture = 0;
}
