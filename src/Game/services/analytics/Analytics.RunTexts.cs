/*
 * Notes during a run where power-ups, mission goals, stunts and sites turned up, as
 * comma-separated entries. The methods for things with a position ask Locate for the block and the
 * offset in it, then let AppendInts add a bracketed group; sites are added by name through
 * NoteSite. Both ways stop when HasRoom refuses. RunSummary and MissionSummary send the texts, and
 * ClearRunValues must empty them before another run.
 */
using System.Text;

namespace GubboRun.Game;

// What happens in a run is noted in a few texts, which the run's last event carries. They are sized so that noting allocates nothing.
public partial class Analytics
{
    /// <summary>A text takes no further entry from this length on; the entry that crosses it is kept whole.</summary>
    public const int AnalyticsMaxStringLength = 950;
    /// <summary>
    /// The spare 64 hold the entry that crosses the limit. At length 949 a comma and five ints of
    /// 11 characters with their commas and brackets add at most 62, giving 1011 of 1014.
    /// </summary>
    const int TextCapacity = AnalyticsMaxStringLength + 64;

    /// <summary>
    /// Its last element lets SiteTaken recognise a repeated site without reading the text.
    /// </summary>
    readonly List<Enums.Site> SitesEncountered = new(10);
    readonly List<Enums.Site> SitesMissedList = new(10);
    readonly StringBuilder SitesEncounteredString = new(TextCapacity);
    internal readonly StringBuilder SitesMissedString = new(TextCapacity);
    readonly StringBuilder PowerupsMissedString = new(TextCapacity);
    readonly StringBuilder PowerupsCollectedString = new(TextCapacity);
    readonly StringBuilder MissionGoalMissedString = new(TextCapacity);
    readonly StringBuilder MissionGoalCollectedString = new(TextCapacity);
    readonly StringBuilder StuntsString = new(TextCapacity);

    /// <summary>
    /// Counted from 1: before the first speed increase the step is 1.
    /// </summary>
    static int SpeedStep => Count(RUNTIMESTAT.SpeedIncreaseCount) + 1;

    /// <summary>The number of the block's design, negated for a mirrored block.</summary>
    public static int GetBlockIdentifier(Block block) =>
        (int)block.MyBlockTemplate.BlockIdentifier * (block.LaneObjectPosMult < 0 ? -1 : 1);

    /// <summary>
    /// Needs at least one value, because the closing bracket is written after the last one. Adding
    /// 7, 2 and -1 to "[1,2]" gives "[1,2],[7,2,-1]".
    /// </summary>
    public static void AppendInts(StringBuilder text, params ReadOnlySpan<int> values)
    {
        Separate(text).Append('[');
        for (int i = 0; i < values.Length; i++)
            text.Append(values[i]).Append(i < values.Length - 1 ? ',' : ']');
    }

    /// <summary>
    /// Lists and texts are emptied together. If SitesEncountered kept its last site, a new run that
    /// begins with the same site would not note it.
    /// </summary>
    public void ClearRunValues()
    {
        SitesEncountered.Clear();
        SitesMissedList.Clear();
        SitesEncounteredString.Clear();
        SitesMissedString.Clear();
        PowerupsMissedString.Clear();
        PowerupsCollectedString.Clear();
        MissionGoalMissedString.Clear();
        MissionGoalCollectedString.Clear();
        StuntsString.Clear();
    }

    public void PowerupCollected(Block? block, int powerupId, Vector3 pos) => NotePowerup(PowerupsCollectedString, block, powerupId, pos);

    public void PowerupMissed(Block? block, int powerupId, Vector3 pos) => NotePowerup(PowerupsMissedString, block, powerupId, pos);

    public void MissionGoalCollected(Block? block, Vector3 pos) => NoteMissionGoal(MissionGoalCollectedString, block, pos);

    public void MissionGoalMissed(Block? block, Vector3 pos) => NoteMissionGoal(MissionGoalMissedString, block, pos);

    public void Stunt(Block? block, int timing, Vector3 pos)
    {
        // A null from Locate does not match the pattern, so nothing is added. Readers know the
        // numbers only by position: here timing comes last, whereas NotePowerup puts powerupId
        // before x and z.
        if (Locate(StuntsString, block, pos) is var (id, x, z))
            AppendInts(StuntsString, id, SpeedStep, x, z, timing);
    }

    public void SiteTaken(Enums.Site site)
    {
        // Drops only repeats in a row: A, A, B, A is noted as A, B, A. SiteMissed has no such
        // test.
        if (SitesEncountered.Count == 0 || SitesEncountered[^1] != site)
            NoteSite(SitesEncountered, SitesEncounteredString, site);
    }

    public void SiteMissed(Enums.Site site) => NoteSite(SitesMissedList, SitesMissedString, site);

    void NotePowerup(StringBuilder text, Block? block, int powerupId, Vector3 pos)
    {
        if (Locate(text, block, pos) is var (id, x, z))
            AppendInts(text, id, SpeedStep, powerupId, x, z);
    }

    void NoteMissionGoal(StringBuilder text, Block? block, Vector3 pos)
    {
        if (Locate(text, block, pos) is var (id, x, z))
            AppendInts(text, id, SpeedStep, x, z);
    }

    void NoteSite(List<Enums.Site> sites, StringBuilder text, Enums.Site site)
    {
        // Tested before either is changed, so that the list and its text stay in step once the
        // text is full.
        if (!HasRoom(text) || site == Enums.Site.None)
            return;

        sites.Add(site);
        Separate(text).Append(Enum.GetName(site));
    }

    /// <summary>The block and the place in it, or null when nothing is to be noted.</summary>
    (int Id, int X, int Z)? Locate(StringBuilder text, Block? block, Vector3 pos)
    {
        // Comes before the block is tested, so a silent or full text logs no error about a missing
        // block.
        if (!HasRoom(text))
            return null;

        if (!block.Exists)
        {
            Log.WriteError("null block");
            return null;
        }

        // Measured from the block's own position, so the numbers tell the place within the block
        // and not how far along the run it lies. Height is left out.
        var offset = pos - block.Transform.Position;
        return (GetBlockIdentifier(block), Maths.FloorToInt(offset.X), Maths.FloorToInt(offset.Z));
    }

    /// <summary>
    /// A text of 949 characters still takes an entry; one of 950 does not.
    /// </summary>
    bool HasRoom(StringBuilder text) => !IsSilent && text.Length < AnalyticsMaxStringLength;

    static StringBuilder Separate(StringBuilder text) => text.Length > 0 ? text.Append(',') : text;
}
