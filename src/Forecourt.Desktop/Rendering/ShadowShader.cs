namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The shader of the cars' ground shadows: each copy is a flat unit square placed by its world
/// matrix, whose colour's alpha is its darkness; the fragment fades that darkness from the middle
/// out to the inscribed circle, so two triangles give a soft round blob. Same instance layout as
/// <see cref="InstanceBatch"/>, so the shadows are one more batch.
/// </summary>
public sealed class ShadowShader : InstancedProgram
{
    private const string VertexSource =
        """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in mat4 instanceTransform;
        layout(location = 9) in vec4 instanceColor;
        uniform mat4 viewProjection;
        out vec2 fragLocal;
        out float fragDarkness;
        void main()
        {
            fragLocal = vertexPosition.xz * 2.0;
            fragDarkness = instanceColor.a;
            gl_Position = viewProjection * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 fragLocal;
        in float fragDarkness;
        out vec4 finalColor;
        void main()
        {
            float fade = 1.0 - smoothstep(0.35, 1.0, length(fragLocal));
            finalColor = vec4(0.0, 0.0, 0.0, fragDarkness * fade);
        }
        """;

    // Should the driver refuse it (IsValid false), the cars are drawn without shadows.
    public ShadowShader() : base(VertexSource, FragmentSource) { }
}
