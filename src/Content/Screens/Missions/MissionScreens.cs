/*
 * Registers the mission screens by panel type and two templates by path. The builders are handed
 * over uncalled, so registering builds no screen; only Badge, a small round text badge, is made
 * here.
 */
namespace GubboRun.Content;

/// <summary>The screens around the missions: the journal, the dailies, the town's panel and the rewards.</summary>
public sealed class MissionScreens : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        registry.Screen(GUIPANEL.UiCanvas_MissionJournal, JournalScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_DailyMissions, DailyMissionsScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_MissionArea, TownScreen.Build);
        registry.Screen(GUIPANEL.UiCanvas_MissionRewards, RewardScreens.Chest);
        registry.Screen(GUIPANEL.UiCanvas_MissionCompleted, RewardScreens.MissionCompleted);
        registry.Template("Prefabs/Menu/Templates/ChapterTemplate", JournalScreen.Chapter);
        registry.Template("Prefabs/GUI/NotificationObject", Badge);
    }

    static SceneObject Badge()
    {
        var badge = Widgets.Root("NotificationObject", 62f, 62f);
        // A radius of 31 on a side of 62 makes a disc.
        badge.SceneObject.Add<Image>().Sprite = Skins.Outlined(Palette.Go, 31f);
        badge.AddText("", 36f);
        return badge.SceneObject;
    }
}
