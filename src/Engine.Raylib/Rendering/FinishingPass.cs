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

        // The picture is shown pixel for pixel, so pixels are read whole, without filtering: on a software
        // renderer a filtered read costs about four plain ones, and reads are most of this pass.
        vec3 at(ivec2 p, ivec2 last) { return texelFetch(texture0, clamp(p, ivec2(0), last), 0).rgb; }

        // A read between pixels, blended along the longer way of the offset and nearest the other way: two plain
        // reads instead of the four a filtered one takes.
        vec3 between(ivec2 p, vec2 offset, ivec2 last)
        {
            bool wide = abs(offset.x) >= abs(offset.y);
            vec2 whole = floor(offset);
            ivec2 from = p + ivec2(wide ? vec2(whole.x, round(offset.y)) : vec2(round(offset.x), whole.y));
            ivec2 next = wide ? ivec2(1, 0) : ivec2(0, 1);
            return mix(at(from, last), at(from + next, last), wide ? offset.x - whole.x : offset.y - whole.y);
        }

        vec3 smoothed(vec2 uv)
        {
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(uv / texel);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 cNW = at(p + ivec2(-1, -1), last), cN = at(p + ivec2(0, -1), last), cNE = at(p + ivec2(1, -1), last);
            vec3 cW = at(p + ivec2(-1, 0), last), cE = at(p + ivec2(1, 0), last);
            vec3 cSW = at(p + ivec2(-1, 1), last), cS = at(p + ivec2(0, 1), last), cSE = at(p + ivec2(1, 1), last);
            float lm = luma(m), nw = luma(cNW), ne = luma(cNE), sw = luma(cSW), se = luma(cSE);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.12))
            {
                return m; // no edge here
            }
            // Blur along the edge, never across it.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), vec2(-8.0), vec2(8.0));
            // Close by, a sixth of the way out on either side, blended from the pixels around, as a filtered
            // read would.
            vec2 o = clamp(along / 6.0, vec2(-1.0), vec2(1.0));
            vec2 f = abs(o);
            bool left = o.x < 0.0, up = o.y < 0.0;
            vec3 ahead = mix(mix(m, left ? cW : cE, f.x), mix(up ? cN : cS, left ? (up ? cNW : cSW) : (up ? cNE : cSE), f.x), f.y);
            vec3 behind = mix(mix(m, left ? cE : cW, f.x), mix(up ? cS : cN, left ? (up ? cSE : cNE) : (up ? cSW : cNW), f.x), f.y);
            vec3 near = 0.5 * (ahead + behind);
            // Further out, half the span on either side.
            vec3 far = near * 0.5 + 0.25 * (between(p, -along * 0.5, last) + between(p, along * 0.5, last));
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

    /// <summary>True when the kept picture has the window's size (one drawn at another size cannot be shown).</summary>
    public bool Holds(int width, int height) => _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>Starts drawing the world off screen at the window's size, into the picture that is kept until shown.</summary>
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

    /// <summary>Ends the off-screen picture; it stays as drawn until the next <see cref="Begin"/>.</summary>
    public void End() => Rl.EndTextureMode();

    /// <summary>Shows the kept picture finished, on the whole screen.</summary>
    public void Show(bool sepia)
    {
        Texture2D texture = _target.Texture;
        Finish finish = sepia ? _sepia : _plain;
        Rl.BeginShaderMode(finish.Shader);
        Rl.SetShaderValue(finish.Shader, finish.Texel, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        // The finished picture replaces the whole screen: no blending with what was there. Raylib queues the
        // picture until the shader ends, so blending stays off until then.
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down.
        Rl.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Rl.EndShaderMode();
        Rlgl.EnableColorBlend();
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
