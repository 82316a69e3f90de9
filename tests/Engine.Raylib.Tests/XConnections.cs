using System.Runtime.InteropServices;

namespace Quirvel.Engine.Raylib.Tests;

/// <summary>Connections to an X server held open, as a busy desktop holds them.</summary>
internal sealed class XConnections : IDisposable
{
    private readonly List<IntPtr> _open = new();

    private XConnections() { }

    public int Count => _open.Count;

    /// <summary>Takes every connection the server gives, then hands one back.</summary>
    public static XConnections AllButOne(string display)
    {
        var held = new XConnections();
        for (int i = 0; i < 1024; i++)
        {
            var d = XOpenDisplay(display);
            if (d == IntPtr.Zero) break;
            held._open.Add(d);
        }
        if (held._open.Count == 0) throw new InvalidOperationException($"No connection to '{display}' at all.");
        XCloseDisplay(held._open[^1]);
        held._open.RemoveAt(held._open.Count - 1);
        return held;
    }

    public void Dispose()
    {
        foreach (var d in _open) XCloseDisplay(d);
        _open.Clear();
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
