namespace GubboRun.Engine;

public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Hands absolute web addresses to the host's browser, and refuses everything else.</summary>
public sealed class WebUrlOpener(Action<Uri> openInBrowser) : IUrlOpener
{
    public void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            openInBrowser(address);
        else
            EngineLog.Warning($"Not opening \"{url}\": it is not a web address");
    }
}
