namespace Quirvel.Engine;

/// <summary>Opens web and mail links with the system's handler.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>Records links instead of opening them; the headless default.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}

public static class LinkRules
{
    /// <summary>Only web pages and mail are ever opened; anything else could start a program.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);
}
