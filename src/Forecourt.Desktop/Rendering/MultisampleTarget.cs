using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// An offscreen framebuffer of four samples per pixel (a colour and a depth renderbuffer), the size
/// of the window's own: the frame is drawn into it in place of the window, then resolved into the
/// window. Drawn with the window's viewport and projection, its rows come out the window's way up.
/// </summary>
internal sealed class MultisampleTarget : IDisposable
{
    public const int Samples = 4;

    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private readonly RenderbufferGl _gl;
    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly uint _depth;

    private MultisampleTarget(RenderbufferGl gl, uint framebuffer, uint color, uint depth, int width, int height)
    {
        _gl = gl;
        _framebuffer = framebuffer;
        _color = color;
        _depth = depth;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A complete target of the given size, or null with what the driver refused.</summary>
    public static MultisampleTarget? TryCreate(RenderbufferGl gl, int width, int height, out string problem)
    {
        // Errors left by earlier drawing are not this target's.
        for (var i = 0; i < 8 && gl.TakeError() != 0; i++) { }
        var maxSamples = gl.MaxSamples();
        if (maxSamples < Samples)
        {
            problem = $"the driver allows {maxSamples} samples, not {Samples}";
            return null;
        }
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            problem = "no framebuffer object could be made";
            return null;
        }
        var color = gl.Create(Rgba8, Samples, width, height);
        var depth = gl.Create(Depth24, Samples, width, height);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        var error = gl.TakeError();
        var target = new MultisampleTarget(gl, framebuffer, color, depth, width, height);
        if (complete && error == 0)
        {
            problem = "";
            return target;
        }
        target.Dispose();
        problem = complete ? $"GL error 0x{error:X4} making a {width}x{height} target" : $"a {width}x{height} target is incomplete";
        return null;
    }

    /// <summary>What is drawn from now on goes into this target.</summary>
    public void Bind() => Rlgl.EnableFramebuffer(_framebuffer);

    /// <summary>
    /// Sends what is still batched, averages the samples into the window's framebuffer and draws on
    /// the window from then on. Returns the GL error the resolve raised (0 for none) when asked to check.
    /// </summary>
    public uint ResolveToWindow(bool check)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        RlglNative.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
        return check ? _gl.TakeError() : 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer);
        // Raylib frees a depth renderbuffer with its framebuffer; freeing that name again is ignored,
        // as nothing is made in between to take it.
        _gl.Delete(_color);
        _gl.Delete(_depth);
    }
}
