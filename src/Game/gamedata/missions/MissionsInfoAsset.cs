/*
 * Answers questions about a mission goal by using the goal's number as a position in infos. The
 * small getters go through InfoOf, which checks the range and falls back to a default entry, so
 * callers get zero values and a logged error instead of an exception. The description getters turn
 * the mission type found there into a short text.
 */
namespace GubboRun.Game;

/// <summary>The goal table: the type, item and icon of each mission goal, indexed by its value.</summary>
public class MissionsInfoAsset : DataAsset
{
    public MissionInfo[] infos = [];

    public Enums.MissionType GetMissionType(Enums.MissionGoal goal) => InfoOf(goal).MissionType;

    public Enums.LaneObjectType GetTargetLaneObject(Enums.MissionGoal goal) => InfoOf(goal).TargetLaneObject;

    public ResLoad.Images GetMissionIcon(Enums.MissionGoal goal) => InfoOf(goal).MissionIcon;

    public Enums.Theme GetTargetTheme(Enums.MissionGoal goal) => InfoOf(goal).TargetTheme;

    public Enums.Site GetTargetSite(Enums.MissionGoal goal) => InfoOf(goal).TargetSite;

    public string GetMissionTypeDescription(Enums.MissionGoal goal) => GetMissionTypeDescriptionWithType(GetMissionType(goal));

    public string GetMissionTypeDescriptionWithType(Enums.MissionType type)
    {
        string description = type switch
        {
            Enums.MissionType.Run => "Run distance",
            Enums.MissionType.Refill_Timed => "Refill and run",
            Enums.MissionType.Collect => "Collect items",
            Enums.MissionType.Collect_Letters => "Collect letters",
            Enums.MissionType.Grind => "Gather items",
            Enums.MissionType.Get_StuntPoints => "Get Stunt Points",
            _ => "",
        };
        // A type without a text is logged, and the caller still gets an empty string, not null.
        if (description.Length == 0)
            Log.WriteError("Unhandled mission type");
        return description;
    }

    MissionInfo InfoOf(Enums.MissionGoal goal)
    {
        // The cast to uint turns a negative goal into a very large number, so one comparison
        // rejects both ends of the range.
        if ((uint)goal < infos.Length)
            return infos[(int)goal];

        Log.WriteError($"MissionGoal oob {goal:D} {goal}");
        return default;
    }

    public struct MissionInfo
    {
        /// <summary>
        /// The lookup doesn't read this field; an entry is found by its position alone, so the
        /// order of infos has to follow the enum's numbers.
        /// </summary>
        public Enums.MissionGoal MissionGoal;
        public Enums.MissionType MissionType;
        public Enums.LaneObjectType TargetLaneObject;
        public ResLoad.Images MissionIcon;
        public Enums.Theme TargetTheme;
        public Enums.Site TargetSite;
    }
}
