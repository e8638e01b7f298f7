namespace Numbo.Platform.Services;

/// <summary>Opens a web page in the system's browser. Only absolute http and https links are opened.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}

public sealed class NoLinkOpener : ILinkOpener
{
    public bool Open(string url) => false;
}

/// <summary>Remembers what would have been opened (tests).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        if (!HttpUrls.IsWebAddress(url, out var uri)) return false;
        Opened.Add(uri.AbsoluteUri);
        return true;
    }
}
