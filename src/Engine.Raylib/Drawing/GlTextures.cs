using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// The two OpenGL 1.1 calls raylib does not wrap with a mip level: writing a rectangle of one mip
/// level, and reading a level back (tests). They go to the system's GL library, whose entry points
/// reach the context raylib made current.
/// </summary>
internal static unsafe partial class GlTextures
{
    private const string Library = "quirvel-gl";
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;

    static GlTextures() => NativeLibrary.SetDllImportResolver(typeof(GlTextures).Assembly, Resolve);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var c in candidates)
            if (NativeLibrary.TryLoad(c, out var handle)) return handle;
        return IntPtr.Zero;
    }

    /// <summary>Writes tightly packed RGBA pixels into a rectangle of one mip level of a texture.</summary>
    public static void Write(uint texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the rectangle.", nameof(rgba));
        // Draws already queued keep the state they were queued with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture);
        glPixelStorei(0x0CF5 /* UNPACK_ALIGNMENT */, 1);
        fixed (byte* p = rgba) glTexSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, p);
        Rlgl.DisableTexture();
    }

    /// <summary>A whole mip level as RGBA bytes.</summary>
    public static byte[] Read(uint texture, int level, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture);
        glPixelStorei(0x0D05 /* PACK_ALIGNMENT */, 1);
        fixed (byte* p = pixels) glGetTexImage(Texture2D, level, Rgba, UnsignedByte, p);
        Rlgl.DisableTexture();
        return pixels;
    }

    [LibraryImport(Library)]
    private static partial void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport(Library)]
    private static partial void glGetTexImage(int target, int level, int format, int type, void* pixels);

    [LibraryImport(Library)]
    private static partial void glPixelStorei(int name, int value);
}
