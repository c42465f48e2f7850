namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The GL functions for multisampled renderbuffers, which Raylib neither binds nor wraps, and the
/// error query that tells whether the driver took them.
/// </summary>
internal sealed unsafe class RenderbufferGl
{
    private const uint Renderbuffer = 0x8D41;
    private const uint MaxSamplesQuery = 0x8D57;

    private readonly delegate* unmanaged<int, uint*, void> _gen;
    private readonly delegate* unmanaged<uint, uint, void> _bind;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> _storageMultisample;
    private readonly delegate* unmanaged<int, uint*, void> _delete;
    private readonly delegate* unmanaged<uint> _getError;
    private readonly delegate* unmanaged<uint, int*, void> _getIntegerv;

    private RenderbufferGl(nint gen, nint bind, nint storage, nint delete, nint getError, nint getIntegerv)
    {
        _gen = (delegate* unmanaged<int, uint*, void>)gen;
        _bind = (delegate* unmanaged<uint, uint, void>)bind;
        _storageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)storage;
        _delete = (delegate* unmanaged<int, uint*, void>)delete;
        _getError = (delegate* unmanaged<uint>)getError;
        _getIntegerv = (delegate* unmanaged<uint, int*, void>)getIntegerv;
    }

    /// <summary>The functions of the open context, or null with the name of the first one missing.</summary>
    public static RenderbufferGl? TryLoad(out string missing)
    {
        missing = "";
        var gen = Find("glGenRenderbuffers", ref missing);
        var bind = Find("glBindRenderbuffer", ref missing);
        var storage = Find("glRenderbufferStorageMultisample", ref missing);
        var delete = Find("glDeleteRenderbuffers", ref missing);
        var getError = Find("glGetError", ref missing);
        var getIntegerv = Find("glGetIntegerv", ref missing);
        return missing.Length == 0 ? new RenderbufferGl(gen, bind, storage, delete, getError, getIntegerv) : null;
    }

    private static nint Find(string name, ref string missing)
    {
        var address = GlProcs.Find(name);
        if (address == 0 && missing.Length == 0) missing = name;
        return address;
    }

    /// <summary>A new renderbuffer of <paramref name="samples"/> samples per pixel in <paramref name="format"/>.</summary>
    public uint Create(uint format, int samples, int width, int height)
    {
        uint id = 0;
        _gen(1, &id);
        _bind(Renderbuffer, id);
        _storageMultisample(Renderbuffer, samples, format, width, height);
        _bind(Renderbuffer, 0);
        return id;
    }

    public void Delete(uint id)
    {
        if (id != 0) _delete(1, &id);
    }

    /// <summary>The most samples a renderbuffer may have.</summary>
    public int MaxSamples()
    {
        var value = 0;
        _getIntegerv(MaxSamplesQuery, &value);
        return value;
    }

    /// <summary>The oldest GL error not yet read (0 for none); reading clears it.</summary>
    public uint TakeError() => _getError();
}
