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

    /// <summary>Reads the loader's function pointers; call after the window (and so the GL context) exists.</summary>
    public static void Load()
    {
        var lib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        s_drawElements = (delegate* unmanaged<int, int, int, void*, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glDrawElements");
        s_depthFunc = (delegate* unmanaged<int, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glDepthFunc");
    }

    /// <summary>Sets the comparison a fragment's depth must pass against the depth already drawn.</summary>
    public static void DepthFunc(int func) => s_depthFunc(func);

    /// <summary>Draws <paramref name="count"/> indices of the bound 32-bit index buffer, from index <paramref name="first"/>.</summary>
    public static void DrawTriangles(int first, int count) => s_drawElements(Triangles, count, UnsignedInt, (void*)((nint)first * 4));
}
