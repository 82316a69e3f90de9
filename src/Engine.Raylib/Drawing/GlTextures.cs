using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// The OpenGL calls raylib does not wrap: writing a rectangle of one mip level, reading a level back
/// (tests), and making a texture with all its levels at once. They go to the system's GL library, whose
/// entry points reach the context raylib made current.
/// </summary>
internal static unsafe partial class GlTextures
{
    private const string Library = "quirvel-gl";
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Rg = 0x8227, UnsignedByte = 0x1401;
    private const int Rgba8 = 0x8058, Rg8 = 0x822B, SwizzleRgba = 0x8E46, Red = 0x1903, Green = 0x1904;

    private static bool _resolved;
    private static delegate* unmanaged<int, int, int, int, int, void> _texStorage2D;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void> _copyImageSubData;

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

    /// <summary>
    /// Writes tightly packed RGBA pixels (or, with two <paramref name="channels"/>, grey and alpha) into a
    /// rectangle of one mip level of a texture. A <paramref name="fresh"/> texture, which no draw has used
    /// yet, leaves the draws queued as they are.
    /// </summary>
    public static void Write(uint texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> pixels,
        int channels = 4, bool fresh = false)
    {
        if (channels is not (2 or 4)) throw new ArgumentOutOfRangeException(nameof(channels));
        if (pixels.Length < width * height * channels) throw new ArgumentException("Too few pixels for the rectangle.", nameof(pixels));
        // Draws already queued keep the state they were queued with.
        if (!fresh) Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture);
        glPixelStorei(0x0CF5 /* UNPACK_ALIGNMENT */, 1);
        fixed (byte* p = pixels) glTexSubImage2D(Texture2D, level, x, y, width, height, channels == 4 ? Rgba : Rg, UnsignedByte, p);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// A texture with every level allocated at once (immutable storage, GL 4.2), in RGBA or, with two
    /// <paramref name="channels"/>, grey and alpha read as (grey, grey, grey, alpha); 0 where the driver
    /// has no such call. Raylib makes a texture level by level, and the software GL driver then held each
    /// level twice until the first draw: 37 MiB for a 2048 atlas page of 22.
    /// </summary>
    public static uint CreateStorage(int width, int height, int levels, int channels)
    {
        if (channels is not (2 or 4)) throw new ArgumentOutOfRangeException(nameof(channels));
        ResolveLater();
        var texStorage2D = _texStorage2D;
        if (texStorage2D == null) return 0;
        uint id;
        glGenTextures(1, &id);
        if (id == 0) return 0;
        glBindTexture(Texture2D, id);
        texStorage2D(Texture2D, levels, channels == 4 ? Rgba8 : Rg8, width, height);
        if (channels == 2)
        {
            int* swizzle = stackalloc int[] { Red, Red, Red, Green };
            glTexParameteriv(Texture2D, SwizzleRgba, swizzle);
        }
        glBindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Whether textures made by <see cref="CreateStorage"/> can be copied level by level on the GPU (GL 4.3).</summary>
    public static bool CanCopy
    {
        get
        {
            ResolveLater();
            return _texStorage2D != null && _copyImageSubData != null;
        }
    }

    /// <summary>Copies the top left width x height texels of one level of a texture into another's same level.</summary>
    public static void Copy(uint from, uint to, int level, int width, int height)
    {
        if (!CanCopy) throw new InvalidOperationException("This GL cannot copy textures.");
        _copyImageSubData(from, Texture2D, level, 0, 0, 0, to, Texture2D, level, 0, 0, 0, width, height, 1);
    }

    // The calls past GL 1.1, asked of the driver once a context is current: a lookup may answer for a
    // call the context's version lacks, so the version decides.
    private static void ResolveLater()
    {
        if (_resolved) return;
        _resolved = true;
        int major = 0, minor = 0;
        glGetIntegerv(0x821B /* MAJOR_VERSION */, &major);
        glGetIntegerv(0x821C /* MINOR_VERSION */, &minor);
        int version = major * 10 + minor;
        if (version >= 42) _texStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)ProcAddress("glTexStorage2D");
        if (version >= 43) _copyImageSubData = (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)ProcAddress("glCopyImageSubData");
    }

    private static IntPtr ProcAddress(string name)
    {
        IntPtr gl = Resolve(Library, typeof(GlTextures).Assembly, null);
        if (gl == IntPtr.Zero) return IntPtr.Zero;
        // Windows hands out calls past GL 1.1 through the context; Linux's GL through its own lookup.
        string lookup = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (NativeLibrary.TryGetExport(gl, lookup, out var get))
        {
            var f = ((delegate* unmanaged<byte*, IntPtr>)get)(Utf8(name));
            // Windows answers 1, 2, 3 or -1 for "no".
            return (long)f is >= -1 and <= 3 ? IntPtr.Zero : f;
        }
        return NativeLibrary.TryGetExport(gl, name, out var direct) ? direct : IntPtr.Zero;
    }

    private static byte* Utf8(string name)
    {
        // Lives as long as the process: the few names asked for are asked once.
        var bytes = (byte*)NativeMemory.Alloc((nuint)name.Length + 1);
        for (int i = 0; i < name.Length; i++) bytes[i] = (byte)name[i];
        bytes[name.Length] = 0;
        return bytes;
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

    [LibraryImport(Library)]
    private static partial void glGenTextures(int count, uint* textures);

    [LibraryImport(Library)]
    private static partial void glGetIntegerv(int name, int* value);

    [LibraryImport(Library)]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport(Library)]
    private static partial void glTexParameteriv(int target, int name, int* values);
}
