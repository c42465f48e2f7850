/*
 * Compiles the scene's shader and pairs it with one shared material, which carries colour and
 * texture while light, emission and the unlit flag go to the shader as uniforms. Both kinds of
 * state persist, so a caller sets what differs before each mesh is drawn. If the shader is not
 * valid, the uniform setters do nothing and the material keeps Raylib's default shader, while
 * colour and texture still apply.
 */
using System.Numerics;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D scene: Lambert shading from one directional light over a sky/ground
/// ambient, flat material colours, and an emission term for glowing parts. Normals come from the
/// mesh, so primitive shapes keep their crisp low-poly faces.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Raylib binds these attributes and matrices by name, so renaming one here cuts it off. The
    /// normal is given w = 0, which keeps any translation out of it.
    /// </summary>
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The ambient blend follows the normal's height: n.y = 1 gives pure sky, 0 an even mix, -1
    /// pure ground. With unlit at 1 the base colour passes unshaded; emission is added either way.
    /// </summary>
    private const string FragmentSource =
        """
        #version 330
        in vec3 fragNormal;
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 base = colDiffuse.rgb * texel.rgb;
            vec3 n = normalize(fragNormal);
            float lambert = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 shaded = base * (ambient + lightColor * lambert);
            finalColor = vec4(mix(shaded, base, unlit) + emission, colDiffuse.a * texel.a);
        }
        """;

    /// <summary>
    /// Looked up once by name in the constructor; a uniform the linked shader lacks gives -1.
    /// </summary>
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _emission;
    private readonly int _unlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        Material = Raylib.LoadMaterialDefault();
        // Read before SetTexture can replace the map's texture, so callers can always put the
        // white one back.
        WhiteTexture = Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (IsValid) Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>False when the GL driver refused the shader; Raylib's default shader draws instead.</summary>
    public bool IsValid { get; }

    /// <summary>The material every mesh is drawn with; its diffuse colour is set per draw.</summary>
    public Material Material;

    public void SetLight(Vector3 direction, Vector3 color, Vector3 skyAmbient, Vector3 groundAmbient)
    {
        if (!IsValid) return;
        // This is the way the light travels, and the shader negates it: (0, -2, 0) becomes (0, -1,
        // 0) and lights an upward face fully. A zero vector cannot be normalised, so it counts as
        // light from straight above.
        direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Set(_lightDirection, direction);
        Set(_lightColor, color);
        Set(_skyAmbient, skyAmbient);
        Set(_groundAmbient, groundAmbient);
    }

    public void SetEmission(Vector3 emission)
    {
        if (IsValid) Set(_emission, emission);
    }

    public void SetUnlit(bool unlit)
    {
        if (!IsValid || _unlit < 0) return;
        var value = unlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _unlit, &value, ShaderUniformDataType.Float);
    }

    public void SetColor(Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <summary>
    /// Stays on the material for later draws; pass WhiteTexture to return to plain colour, since
    /// the shader multiplies the two.
    /// </summary>
    public void SetTexture(Texture2D texture) => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    /// <summary>The white texture the material starts with, for surfaces without a picture.</summary>
    public Texture2D WhiteTexture { get; }

    private void Set(int location, Vector3 value)
    {
        if (location < 0) return;
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
