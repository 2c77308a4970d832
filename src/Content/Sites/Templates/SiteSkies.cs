namespace GubboRun.Content;

/// <summary>Shows the sky of the site whose fog is in force, and fades the next one in along with its fog.</summary>
public sealed class SiteSkies : Component
{
    /// <summary>By site; empty for a site without a sky.</summary>
    public Mesh?[] Meshes = [];
    public MeshRenderer Current = null!;
    public MeshRenderer Next = null!;

    protected override void OnAfterFrame()
    {
        var level = LevelController.instance;
        var (from, to) = (MeshOf(level.SiteTemplateForFog), MeshOf(level.NextSiteTemplateForFog));
        var isFading = from != null && from != to && level.SiteCustomColorEffect < 1;
        Current.Mesh = isFading ? from : to;
        Next.Mesh = to;
        Next.Enabled = isFading;
        Next.Tint = Color.White.Alpha(MathF.Min(level.SiteCustomColorEffect, 0.99f));
    }

    Mesh? MeshOf(SiteTemplate? site) => site.Exists ? Meshes[(int)site.site] : null;
}
