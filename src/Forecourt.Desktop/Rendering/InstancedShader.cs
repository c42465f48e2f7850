using System.Numerics;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The shader of instanced drawing: each copy brings its world matrix, colour and emission (with
/// the unlit flag), so one draw call covers every copy of a mesh whatever its material. Merged
/// scenery brings its colours per vertex instead, drawn as one copy. Shading is
/// the lit shader's (Lambert from one sun over a sky/ground ambient, emission scaled by the glow),
/// worked out at the vertices.
/// In the glow pass it writes only what glows, black elsewhere.
/// </summary>
public sealed unsafe class InstancedShader : InstancedProgram
{
    // Lit per vertex: the faces of the low-poly shapes are flat, so a face's vertices share its
    // normal and its light is the same at every pixel (the few smooth shapes, small on screen,
    // differ by a shade). One colour to interpolate instead of the normal, colour and emission
    // leaves a software rasteriser far less to set up per triangle and to work per pixel.
    private const string VertexSource =
        """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec3 vertexNormal;
        layout(location = 2) in mat4 instanceTransform;
        layout(location = 6) in vec4 normalRow0;
        layout(location = 7) in vec4 normalRow1;
        layout(location = 8) in vec4 normalRow2;
        layout(location = 9) in vec4 instanceColor;
        layout(location = 10) in vec4 instanceEmission;
        layout(location = 11) in vec4 vertexColor;
        layout(location = 12) in vec4 vertexEmission;
        uniform mat4 viewProjection;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float glow;
        uniform float glowPass;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(vertexNormal * mat3(normalRow0.xyz, normalRow1.xyz, normalRow2.xyz));
            vec4 color = instanceColor * vertexColor;
            vec3 emission = instanceEmission.rgb + vertexEmission.rgb;
            float unlit = max(instanceEmission.a, vertexEmission.a);
            float lambert = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 shaded = color.rgb * (ambient + lightColor * lambert);
            vec3 lit = mix(shaded, color.rgb, unlit) + emission * glow;
            fragColor = vec4(mix(lit, emission * glow, glowPass), color.a);
            gl_Position = viewProjection * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _glow;
    private readonly int _glowPass;

    public InstancedShader() : base(VertexSource, FragmentSource)
    {
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _glow = Raylib.GetShaderLocation(Shader, "glow");
        _glowPass = Raylib.GetShaderLocation(Shader, "glowPass");
    }

    // Should the driver refuse it (IsValid false), the renderer draws shape by shape.

    public void SetLight(Vector3 direction, Vector3 color, Vector3 skyAmbient, Vector3 groundAmbient)
    {
        direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Set(_lightDirection, direction);
        Set(_lightColor, color);
        Set(_skyAmbient, skyAmbient);
        Set(_groundAmbient, groundAmbient);
    }

    public void SetGlow(float glow, bool glowPass)
    {
        Set(_glow, glow);
        Set(_glowPass, glowPass ? 1f : 0f);
    }

    private static void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static void Set(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }
}
