namespace GubboRun.Content;

/// <summary>Shows what the run's mission is after. One target template serves every mission of a type, so it cannot know beforehand.</summary>
public sealed class MissionIcon : Component
{
    protected override void OnEnable()
    {
        if (GameUtil.GetCurrentMission is { } mission)
            Get<Image>()!.Sprite = Catalog.Sprite(ResLoad.instance.missionsInfoAsset.GetMissionIcon(mission.MissionGoal));
    }
}
