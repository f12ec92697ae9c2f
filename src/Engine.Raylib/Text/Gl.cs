using System.Runtime.InteropServices;

namespace Yume.Engine.Raylib.Text;

/// <summary>The one OpenGL call raylib does not offer: a texture's channel swizzle, on the window's current context.</summary>
internal static partial class Gl
{
    public const int Texture2D = 0x0DE1;
    public const int TextureSwizzleR = 0x8E42;
    public const int TextureSwizzleG = 0x8E43;
    public const int TextureSwizzleB = 0x8E44;
    public const int TextureSwizzleA = 0x8E45;
    public const int One = 1;
    public const int Red = 0x1903;

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    public static partial void TexParameteri(int target, int name, int value);
}
