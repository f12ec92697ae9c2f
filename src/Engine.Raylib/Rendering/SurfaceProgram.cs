using System.Numerics;
using Raylib_cs;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>One compiled program of the world's surfaces and where its per-frame values go.</summary>
internal sealed class SurfaceProgram
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _viewForward;
    private readonly int _fogColor;
    private readonly int _fogRange;

    public SurfaceProgram(string vertexCode, string fragmentCode)
    {
        Shader = Rl.LoadShaderFromMemory(vertexCode, fragmentCode);
        Works = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!Works)
        {
            return;
        }
        unsafe
        {
            // raylib hands instanced placements to the attribute in the model matrix's slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        // A value a program does not use has no location (-1), and setting it does nothing.
        _lightDirection = Rl.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        _ambient = Rl.GetShaderLocation(Shader, "ambient");
        _viewPosition = Rl.GetShaderLocation(Shader, "viewPosition");
        _viewForward = Rl.GetShaderLocation(Shader, "viewForward");
        _fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        _fogRange = Rl.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    public bool Works { get; }

    public void Set(in FrameLighting lighting)
    {
        Set(_lightDirection, lighting.LightDirection);
        Set(_lightColor, lighting.LightColor);
        Set(_ambient, lighting.Ambient);
        Set(_viewPosition, lighting.ViewPosition);
        Set(_viewForward, lighting.ViewForward);
        Set(_fogColor, lighting.FogColor);
        Rl.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
    }

    private void Set(int location, Vector3 value) => Rl.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
