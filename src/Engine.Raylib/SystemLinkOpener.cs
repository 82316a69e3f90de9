using System.Diagnostics;
using Quirvel.Engine;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Opens web and mail links with the desktop's own handler. The link goes as one argument, never through a
/// shell, and only http, https and mailto links are opened.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private readonly Log _log;

    public SystemLinkOpener(Log log) => _log = log;

    public void Open(string url)
    {
        if (!LinkRules.IsAllowed(url))
        {
            _log.Warning("Link refused: " + url);
            return;
        }
        try
        {
            var psi = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows()) psi.ArgumentList.Add(url);
            using var _ = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open a link: {e.Message}");
        }
    }
}
