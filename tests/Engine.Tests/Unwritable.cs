using System.Diagnostics;

namespace Quirvel.Engine.Tests;

/// <summary>
/// Makes a file or folder one this process cannot write, and back: the immutable flag for root (whom
/// permissions do not stop), the permission bits for anyone else. Where neither takes, <see cref="Make"/>
/// answers null and the test has nothing to try.
/// </summary>
internal sealed class Unwritable : IDisposable
{
    private readonly string _path;
    private readonly bool _flag;
    private readonly UnixFileMode _mode;

    private Unwritable(string path, bool flag, UnixFileMode mode)
    {
        _path = path;
        _flag = flag;
        _mode = mode;
    }

    public static Unwritable? Make(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var mode = File.GetUnixFileMode(path);
        bool root = Environment.UserName == "root";
        if (root) Chattr("+i", path);
        else File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        var made = new Unwritable(path, root, mode);
        if (FileChecks.MayWrite(path)) { made.Dispose(); return null; }
        return made;
    }

    public void Dispose()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (_flag) Chattr("-i", _path);
        else File.SetUnixFileMode(_path, _mode);
    }

    private static void Chattr(string change, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [change, path])
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            p.StandardError.ReadToEnd();
            p.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr here: the check after it finds the path still writable.
        }
    }
}
