using System.Numerics;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// A shader for instance batches: compiled from its sources, checked, and bound with the frame's
/// view-projection matrix for the draws between <see cref="Begin"/> and <see cref="End"/>.
/// </summary>
public abstract class InstancedProgram : IDisposable
{
    private readonly int _viewProjection;

    protected InstancedProgram(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused it.</summary>
    public bool IsValid { get; }

    /// <summary>Binds the shader for the draws that follow; <see cref="End"/> unbinds it.</summary>
    public void Begin(in Matrix4x4 viewProjectionRaylib)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjectionRaylib);
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
        GC.SuppressFinalize(this);
    }
}
