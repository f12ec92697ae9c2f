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
/// The programs the world's surfaces are drawn with, one per kind of surface: one directional light,
/// hemisphere-tinted ambient and distance fog for lit ones, the colour as it is for glowing ones, a soft disc for
/// shadows, halos and particles. Many surfaces go in one call: each instance brings its placement and, in the
/// placement's unused bottom row, its colour. When the driver refuses a program, <see cref="Works"/> is false and
/// the painter falls back to flat colours.
/// </summary>
internal sealed class LitShader
{
    // Every value handed from the corners to the pixels costs a software renderer work at each triangle and at
    // each pixel, so the corners hand on only what the kind of surface needs: its colour already lit, and how
    // far into the fog it stands.
    //
    // The inputs sit where raylib's meshes hand them over, and the placements apart from them: where a program
    // does not use an input, the linker would otherwise put the placements in its place, and the mesh, shared by
    // every program, would keep reading them there for the next one.
    private const string VertexCode = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec2 fogRange;
        out vec4 fragColor;
        #ifndef EMISSIVE
        out float fragFog;
        #endif
        #ifdef SOFT_DISC
        out vec2 fragTexCoord;
        #endif
        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
        #ifndef EMISSIVE
            // The fog's share before it is held between none and all: it grows evenly along the view, so
            // blending it between the corners and holding it at each pixel is exact.
            fragFog = (dot(world.xyz - viewPosition, viewForward) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4);
        #endif
        #ifdef LIT
            // The normal turns with the inverse transpose of the placement, which up to a positive factor (the
            // determinant, or minus it for a mirrored placement) is the matrix of the cross products of its
            // axes: exact for any placement, skewed ones included, for three cross products instead of an inverse.
            vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
            vec3 yz = cross(y, z);
            mat3 normalMatrix = mat3(yz, cross(z, x), cross(x, y));
            vec3 n = normalize((dot(x, yz) < 0.0 ? -normalMatrix : normalMatrix) * vertexNormal);
            // Lit at the corners and blended across: there is no highlight to lose, and a software renderer
            // spends most of a frame on what it works out at every pixel.
            float direct = max(dot(n, -lightDirection), 0.0);
            // Surfaces facing the sky get a little more of the ambient than those facing the ground.
            float skyward = 0.8 + 0.3 * n.y;
            // A faint rim of the sky's light where a surface turns away from the viewer: figures stand out
            // from the dusk behind them.
            float edge = 1.0 - clamp(-dot(n, viewForward), 0.0, 1.0);
            vec3 light = ambient * (skyward + edge * edge * edge * 0.35) + lightColor * direct;
            // The colour is the same over the whole surface, so lighting it at the corners is the same as at
            // each pixel.
            fragColor = vec4(tint.rgb * light, tint.a);
        #else
            fragColor = tint;
        #endif
        #ifdef SOFT_DISC
            fragTexCoord = vertexTexCoord;
        #endif
            gl_Position = mvp * world;
        }
        """;

    // A software renderer works through both sides of every branch, so each kind of surface has a program of
    // its own instead of one program choosing per surface.
    private const string FragmentHead = """
        in vec4 fragColor;
        #ifdef SOFT_DISC
        in vec2 fragTexCoord;
        #endif
        out vec4 finalColor;
        #ifndef EMISSIVE
        in float fragFog;
        uniform vec3 fogColor;
        vec3 fogged(vec3 color)
        {
            return mix(color, fogColor, clamp(fragFog, 0.0, 1.0));
        }
        #endif

        """;

    private const string LitMain = """
        void main()
        {
            finalColor = vec4(fogged(fragColor.rgb), fragColor.a);
        }
        """;

    private const string EmissiveMain = """
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const string SoftDiscMain = """
        void main()
        {
            vec2 d = fragTexCoord * 2.0 - 1.0;
            float fade = clamp(1.0 - dot(d, d), 0.0, 1.0);
            finalColor = vec4(fogged(fragColor.rgb), fragColor.a * fade * fade);
        }
        """;

    private readonly SurfaceProgram[] _programs;

    public LitShader()
    {
        (string Kind, string Main)[] kinds = [("LIT", LitMain), ("EMISSIVE", EmissiveMain), ("SOFT_DISC", SoftDiscMain)];
        _programs = kinds.Select(kind =>
        {
            string head = $"#version 330\n#define {kind.Kind}\n";
            return new SurfaceProgram(head + VertexCode, head + FragmentHead + kind.Main);
        }).ToArray();
        Works = _programs.All(p => p.Works);
    }

    /// <summary>False when the driver refused one of the programs; then none is used.</summary>
    public bool Works { get; }

    /// <summary>Sets what stays the same for the whole frame; directions and points in OpenGL space.</summary>
    public void BeginFrame(in FrameLighting lighting)
    {
        if (!Works)
        {
            return;
        }
        foreach (SurfaceProgram program in _programs)
        {
            program.Set(lighting);
        }
    }

    /// <summary>The program that draws surfaces of this kind.</summary>
    public Shader For(SurfaceMode mode) => _programs[(int)mode].Shader;
}

/// <summary>The light, view and fog of one frame, in OpenGL space; no fog is a range beyond any depth.</summary>
internal readonly record struct FrameLighting(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient,
    Vector3 ViewPosition, Vector3 ViewForward, Vector3 FogColor, Vector2 FogRange);
