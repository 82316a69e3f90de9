using System.Runtime.InteropServices;
using System.Text;

namespace Quirvel.Engine;

/// <summary>
/// What the file system says of a path, beyond what .NET reports on Linux: whether it is a regular file
/// (not a device, pipe or socket) and whether this process may write it (permissions, read-only mounts,
/// the immutable flag, which even root cannot pass). Elsewhere both answer yes and the open decides.
/// </summary>
internal static partial class FileChecks
{
    // The file name limit of the common Linux file systems, in bytes.
    public const int MaxNameBytes = 255;

    public static bool NameTooLong(string path) => Encoding.UTF8.GetByteCount(Path.GetFileName(path)) > MaxNameBytes;

    public static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        // struct statx has one layout on every architecture: stx_mode is the 16 bits at offset 28.
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return true; // a C library too old to ask: let the open decide
        }
        int mode = BitConverter.ToUInt16(buffer, 28);
        return (mode & 0xF000) == 0x8000;
    }

    public static bool MayWrite(string path)
    {
        return Access(path, WriteOk);
    }

    public static bool MayRead(string path)
    {
        return Access(path, ReadOk);
    }

    private static bool Access(string path, int mode)
    {
        if (!OperatingSystem.IsLinux()) return true;
        try { return access(path, mode) == 0; }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return true; }
    }

    private const int AtCurrentFolder = -100, StatxType = 1, ReadOk = 4, WriteOk = 2;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int access(string path, int mode);
}
