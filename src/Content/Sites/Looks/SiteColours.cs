namespace GubboRun.Content;

/// <summary>The colours in which shared code paints a site's sky, slopes, holes and signs.</summary>
public sealed record SiteColours(Color Fog, Color Zenith, Color Floor, Color Wall, Color Trim, Color Accent)
{
    public SiteColours(string fog, string zenith, string floor, string wall, string trim, string accent)
        : this(Color.Hex(fog), Color.Hex(zenith), Color.Hex(floor), Color.Hex(wall), Color.Hex(trim), Color.Hex(accent))
    {
    }
}
