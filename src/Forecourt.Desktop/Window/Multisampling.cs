using Forecourt.Desktop.Rendering;
using Forecourt.Engine;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Desktop.Window;

/// <summary>
/// The window's multisampling. Live, each frame is drawn into an offscreen multisampled target that
/// is made, remade for a new window size, or freed at the start of a frame, and resolved into the
/// window before the frame is presented; a switch is seen from the next frame. Where the driver
/// cannot hold such a target, the window was opened multisampled or not and stays so until the next
/// start.
/// </summary>
public sealed class Multisampling : IMultisampleSwitch, IDisposable
{
    // The size of the target that proves the driver can make one.
    private const int ProbeSize = 16;

    private RenderbufferGl? _gl;
    private MultisampleTarget? _target;
    private bool _on;
    private bool _checkResolve;
    private bool _switched;

    private Multisampling(RenderbufferGl? gl, bool on)
    {
        _gl = gl;
        _on = on;
    }

    public bool IsLive => _gl != null;

    public bool IsOn => _on;

    /// <summary>Whether the frame being drawn goes through the offscreen target.</summary>
    public bool IsDrawingOffscreen => _target != null;

    /// <summary>The window opened multisampled or not, for good.</summary>
    internal static Multisampling Fixed(bool on) => new(null, on);

    /// <summary>The live switch, starting <paramref name="on"/>, or null with why the open window's driver cannot give it.</summary>
    internal static Multisampling? TryLive(bool on, out string problem)
    {
        var gl = RenderbufferGl.TryLoad(out var missing);
        if (gl == null)
        {
            problem = "the GL driver has no " + missing;
            return null;
        }
        using var probe = MultisampleTarget.TryCreate(gl, ProbeSize, ProbeSize, out problem);
        return probe == null ? null : new Multisampling(gl, on);
    }

    public void Set(bool on)
    {
        if (!IsLive || on == _on) return;
        _on = on;
        _switched = true;
    }

    /// <summary>What decides at the start: the command line, else the saved setting, else the renderer (off on software GL).</summary>
    public static bool WantedAtStart(bool? commandLine, bool? saved, string renderer) =>
        commandLine ?? saved ?? !GlInfo.IsSoftware(renderer);

    /// <summary>
    /// Call first in a frame, after Raylib's frame began: makes, remakes or frees the target as the
    /// switch and the window's size ask, and draws into it when there is one.
    /// </summary>
    public void BeginFrame()
    {
        if (_gl == null) return;
        var (width, height) = PixelSpace.Framebuffer;
        var wanted = _on && width > 0 && height > 0;
        if (_target != null && (!wanted || _target.Width != width || _target.Height != height))
        {
            _target.Dispose();
            _target = null;
        }
        if (wanted && _target == null)
        {
            _target = MultisampleTarget.TryCreate(_gl, width, height, out var problem);
            if (_target == null)
            {
                GiveUp(problem);
                return;
            }
            _checkResolve = true;
        }
        if (_switched) Runtime.LogInfo(_target != null ? $"Multisampling on ({MultisampleTarget.Samples} samples, {width}x{height})" : "Multisampling off");
        _switched = false;
        _target?.Bind();
    }

    /// <summary>Call when everything of the frame is drawn, before it is read or presented: the picture moves into the window.</summary>
    public void EndFrame()
    {
        if (_target == null) return;
        var error = _target.ResolveToWindow(_checkResolve);
        _checkResolve = false;
        if (error != 0) GiveUp($"GL error 0x{error:X4} copying the picture into the window");
    }

    // One line, then the window draws as it was opened until the next start.
    private void GiveUp(string problem)
    {
        Runtime.LogWarning("Multisampling is off until the next start: " + problem);
        _target?.Dispose();
        _target = null;
        _gl = null;
        _on = false;
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
    }
}
