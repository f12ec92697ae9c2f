using System.Numerics;
using Raylib_cs;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// Old-photograph toning for scenes that ask for it: the world is drawn into an off-screen picture, which is
/// then shown through a sepia shader with a soft vignette. Without the shader it is shown as it is.
/// </summary>
internal sealed class SepiaFilter : IDisposable
{
    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            vec3 sepia = vec3(grey * 1.07 + 0.05, grey * 0.88 + 0.03, grey * 0.64);
            vec2 d = fragTexCoord - 0.5;
            float vignette = 1.0 - 0.55 * dot(d, d) * 2.0;
            finalColor = vec4(clamp(sepia * vignette, 0.0, 1.0), 1.0) * colDiffuse * fragColor;
        }
        """;

    private readonly Shader _shader;
    private RenderTexture2D _target;

    public SepiaFilter()
    {
        _shader = Rl.LoadShaderFromMemory(null, FragmentCode);
    }

    /// <summary>Starts drawing off screen at the window's size.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                Rl.UnloadRenderTexture(_target);
            }
            _target = Rl.LoadRenderTexture(width, height);
        }
        Rl.BeginTextureMode(_target);
    }

    /// <summary>Ends the off-screen picture and shows it toned.</summary>
    public void End()
    {
        Rl.EndTextureMode();
        Rl.BeginShaderMode(_shader);
        var texture = _target.Texture;
        // Render textures are stored upside down.
        Rl.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Rl.UnloadRenderTexture(_target);
        }
        Rl.UnloadShader(_shader);
    }
}
