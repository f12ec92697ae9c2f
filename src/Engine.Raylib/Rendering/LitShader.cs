using System.Numerics;
using Raylib_cs;

namespace Yume.Engine.Raylib.Rendering;

internal enum SurfaceMode
{
    Lit = 0,
    Emissive = 1,
    /// <summary>A soft round spot fading from its centre: blob shadows, glows and particles.</summary>
    SoftDisc = 2,
}

/// <summary>
/// One directional light, hemisphere-tinted ambient and distance fog for every surface of the world, drawn many
/// surfaces to a call: each instance brings its placement and, in the placement's unused bottom row, its colour.
/// When the driver refuses the shader, <see cref="Works"/> is false and the painter falls back to flat colours.
/// </summary>
internal sealed unsafe class LitShader
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragTint;
        void main()
        {
            mat4 model = instanceTransform;
            fragTint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            // The normal turns with the inverse transpose of the placement, which up to a positive factor (the
            // determinant, or minus it for a mirrored placement) is the matrix of the cross products of its
            // axes: exact for any placement, skewed ones included, for three cross products instead of an inverse.
            vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
            vec3 yz = cross(y, z);
            mat3 normalMatrix = mat3(yz, cross(z, x), cross(x, y));
            fragNormal = (dot(x, yz) < 0.0 ? -normalMatrix : normalMatrix) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragTint;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int mode;
        out vec4 finalColor;
        void main()
        {
            if (mode == 1)
            {
                finalColor = fragTint;
                return;
            }
            vec3 color = fragTint.rgb;
            float alpha = fragTint.a;
            if (mode == 2)
            {
                vec2 d = fragTexCoord * 2.0 - 1.0;
                float fade = clamp(1.0 - dot(d, d), 0.0, 1.0);
                alpha *= fade * fade;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                float direct = max(dot(n, -lightDirection), 0.0);
                // Surfaces facing the sky get a little more of the ambient than those facing the ground.
                float skyward = 0.8 + 0.3 * n.y;
                // A faint rim of the sky's light where a surface turns away from the viewer: figures stand out
                // from the dusk behind them.
                float rim = pow(1.0 - clamp(-dot(n, viewForward), 0.0, 1.0), 3.0) * 0.35;
                color *= ambient * (skyward + rim) + lightColor * direct;
            }
            if (fogRange.y > fogRange.x)
            {
                float depth = dot(fragPosition - viewPosition, viewForward);
                float fog = clamp((depth - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                color = mix(color, fogColor, fog);
            }
            finalColor = vec4(color, alpha);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _viewForward;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _mode;
    private SurfaceMode _currentMode = (SurfaceMode)(-1);

    public LitShader()
    {
        Shader = Rl.LoadShaderFromMemory(VertexCode, FragmentCode);
        Works = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (Works)
        {
            // raylib hands instanced placements to the attribute in the model matrix's slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambient = Location("ambient");
        _viewPosition = Location("viewPosition");
        _viewForward = Location("viewForward");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _mode = Location("mode");
    }

    public Shader Shader { get; }

    public bool Works { get; }

    /// <summary>Sets what stays the same for the whole frame; directions and points in OpenGL space.</summary>
    public void BeginFrame(in FrameLighting lighting)
    {
        if (!Works)
        {
            return;
        }
        Set(_lightDirection, lighting.LightDirection);
        Set(_lightColor, lighting.LightColor);
        Set(_ambient, lighting.Ambient);
        Set(_viewPosition, lighting.ViewPosition);
        Set(_viewForward, lighting.ViewForward);
        Set(_fogColor, lighting.FogColor);
        Rl.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        _currentMode = (SurfaceMode)(-1);
    }

    public void UseMode(SurfaceMode mode)
    {
        if (Works && mode != _currentMode)
        {
            _currentMode = mode;
            Rl.SetShaderValue(Shader, _mode, (int)mode, ShaderUniformDataType.Int);
        }
    }

    private int Location(string name) => Works ? Rl.GetShaderLocation(Shader, name) : -1;

    private void Set(int location, Vector3 value) => Rl.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}

/// <summary>The light, view and fog of one frame, in OpenGL space.</summary>
internal readonly record struct FrameLighting(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient,
    Vector3 ViewPosition, Vector3 ViewForward, Vector3 FogColor, Vector2 FogRange);
