using System.Runtime.InteropServices;

namespace Bluelight.Desktop.Rendering;

/// <summary>The few raw GL entry points the GL layer does not wrap, taken from the loader inside the native library.</summary>
static unsafe class Gl
{
    public const int Float = 0x1406, UnsignedByte = 0x1401, UnsignedInt = 0x1405, Triangles = 4;
    public const int TextureWrapS = 0x2802, TextureWrapT = 0x2803, TextureMagFilter = 0x2800, TextureMinFilter = 0x2801;
    public const int Linear = 0x2601, Nearest = 0x2600, ClampToEdge = 0x812F;

    public const int LessOrEqual = 0x0203, Greater = 0x0204;

    static delegate* unmanaged<int, int, int, void*, void> s_drawElements;
    static delegate* unmanaged<int, void> s_depthFunc;
    static delegate* unmanaged<int, uint, void> s_bindTexture;
    static delegate* unmanaged<int, int, int, void> s_texParameteri;
    static delegate* unmanaged<int, int, void> s_pixelStorei;

    /// <summary>Reads the loader's function pointers; call after the window (and so the GL context) exists.</summary>
    public static void Load()
    {
        var lib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        s_drawElements = (delegate* unmanaged<int, int, int, void*, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glDrawElements");
        s_depthFunc = (delegate* unmanaged<int, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glDepthFunc");
        s_bindTexture = (delegate* unmanaged<int, uint, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glBindTexture");
        s_texParameteri = (delegate* unmanaged<int, int, int, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glTexParameteri");
        s_pixelStorei = (delegate* unmanaged<int, int, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glPixelStorei");
    }

    const int Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    const int One = 1, Red = 0x1903, UnpackAlignment = 0x0CF5;

    /// <summary>Has a one-channel texture sampled as white whose alpha is its one channel, and lets rows of any
    /// width be sent to it.</summary>
    public static void ReadAsWhiteWithAlpha(uint texture)
    {
        s_bindTexture(Texture2D, texture);
        s_texParameteri(Texture2D, SwizzleR, One);
        s_texParameteri(Texture2D, SwizzleG, One);
        s_texParameteri(Texture2D, SwizzleB, One);
        s_texParameteri(Texture2D, SwizzleA, Red);
        s_bindTexture(Texture2D, 0);
        s_pixelStorei(UnpackAlignment, 1);
    }

    /// <summary>Sets the comparison a fragment's depth must pass against the depth already drawn.</summary>
    public static void DepthFunc(int func) => s_depthFunc(func);

    /// <summary>Draws <paramref name="count"/> indices of the bound 32-bit index buffer, from index <paramref name="first"/>.</summary>
    public static void DrawTriangles(int first, int count) => s_drawElements(Triangles, count, UnsignedInt, (void*)((nint)first * 4));
}
