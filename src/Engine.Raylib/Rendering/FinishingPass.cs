using System.Numerics;
using Raylib_cs;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// The world is drawn into an off-screen picture and shown through one last shader: stair-stepped edges are
/// smoothed (software renderers draw without multisampling), the corners darken softly, and scenes that ask
/// for it are toned sepia like an old photograph. Without the shader the picture is shown as drawn.
/// </summary>
internal sealed class FinishingPass : IDisposable
{
    // A software renderer works through both sides of every branch, so the sepia tone is a program of its own.
    private const string FragmentCode = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // The picture is shown pixel for pixel, so the pixel and its neighbours are read whole, without
        // filtering: the cheapest read there is, and on a software renderer reads are most of this pass.
        float lumaAt(ivec2 p, ivec2 last) { return luma(texelFetch(texture0, clamp(p, ivec2(0), last), 0).rgb); }

        vec3 smoothed(vec2 uv)
        {
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(uv / texel);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lm = luma(m);
            float nw = lumaAt(p + ivec2(-1, -1), last);
            float ne = lumaAt(p + ivec2(1, -1), last);
            float sw = lumaAt(p + ivec2(-1, 1), last);
            float se = lumaAt(p + ivec2(1, 1), last);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.12))
            {
                return m; // no edge here
            }
            // Blur along the edge, never across it.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
            along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * texel;
            // At level 0 by name: the picture has no smaller levels, and naming it spares the renderer working
            // out which level each read would want.
            vec3 near = 0.5 * (textureLod(texture0, uv - along / 6.0, 0.0).rgb + textureLod(texture0, uv + along / 6.0, 0.0).rgb);
            vec3 far = near * 0.5 + 0.25 * (textureLod(texture0, uv - along * 0.5, 0.0).rgb + textureLod(texture0, uv + along * 0.5, 0.0).rgb);
            float lf = luma(far);
            return (lf < lo || lf > hi) ? near : far;
        }

        void main()
        {
            vec3 c = smoothed(fragTexCoord);
            vec2 d = fragTexCoord - 0.5;
            float corner = dot(d, d);
            float vignette = 1.0 - 0.42 * smoothstep(0.12, 0.5, corner);
        #ifdef SEPIA
            float grey = luma(c);
            c = clamp(vec3(grey * 1.07 + 0.05, grey * 0.88 + 0.03, grey * 0.64), 0.0, 1.0);
            vignette -= 0.12 * smoothstep(0.05, 0.5, corner);
        #endif
            finalColor = vec4(c * vignette, 1.0);
        }
        """;

    private readonly Finish _plain = new("");
    private readonly Finish _sepia = new("#define SEPIA\n");
    private RenderTexture2D _target;

    /// <summary>False when the driver refused the shaders (then sepia cannot be shown either).</summary>
    public bool Works => _plain.Built && _sepia.Built;

    /// <summary>Starts drawing the world off screen at the window's size.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                Rl.UnloadRenderTexture(_target);
            }
            _target = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Rl.BeginTextureMode(_target);
    }

    /// <summary>Ends the off-screen picture and shows it finished.</summary>
    public void End(bool sepia)
    {
        Rl.EndTextureMode();
        Texture2D texture = _target.Texture;
        Finish finish = sepia ? _sepia : _plain;
        Rl.BeginShaderMode(finish.Shader);
        Rl.SetShaderValue(finish.Shader, finish.Texel, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        // Render textures are stored upside down.
        Rl.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Rl.UnloadRenderTexture(_target);
        }
        Rl.UnloadShader(_plain.Shader);
        Rl.UnloadShader(_sepia.Shader);
    }

    /// <summary>One variant of the finishing program and where its texel size goes.</summary>
    private sealed class Finish
    {
        public Finish(string defines)
        {
            Shader = Rl.LoadShaderFromMemory(null, "#version 330\n" + defines + FragmentCode);
            Built = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
            Texel = Rl.GetShaderLocation(Shader, "texel");
        }

        public Shader Shader { get; }

        public bool Built { get; }

        public int Texel { get; }
    }
}
