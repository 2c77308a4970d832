using Enums;

namespace GubboRun.Game;

/// <summary>Sites as members of a <see cref="SiteFlags"/> set.</summary>
public static class SiteExtensions
{
    public static SiteFlags ToFlag(this Site site) => (SiteFlags)(1 << (int)site);

    /// <summary>Plain membership: unlike <see cref="Gval.isSiteAvailable"/>, the empty set allows nothing.</summary>
    public static bool Allows(this SiteFlags sites, Site site) => (sites & site.ToFlag()) != 0;
}
