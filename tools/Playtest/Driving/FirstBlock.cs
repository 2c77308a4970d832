using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>The first block of a run in the Streets, written as rows of a design, with clear road before and after its rows.</summary>
public static class FirstBlock
{
    public const int RowsBefore = 12;
    const int RowsAfter = 45;
    const string ClearRow = ". . .";

    /// <summary>Call it before the first scene, so that the site is dressed with it: the run starts there.</summary>
    /// <param name="rows">Rows of a block design, in the order in which the runner meets them.</param>
    public static void Lay(string[] rows, Action<BlockInfo.BlockTemplate>? edit = null, Enums.Site site = Enums.Site.Gubville_Streets)
    {
        IEnumerable<string> grid = [.. Enumerable.Repeat(ClearRow, RowsAfter), .. Enumerable.Reverse(rows),
            .. Enumerable.Repeat(ClearRow, RowsBefore)];
        var design = DesignReader.Read("test road", "id 50\ntype StartingBlock\n---\n" + string.Join('\n', grid), site);
        design.SetFlag(Enums.BlockFlags.DisableMirroring, true);
        edit?.Invoke(design);
        var look = SiteLook.All.Single(look => look.Site == site);
        Catalog.Data<SiteTemplate>(ResLoad.GetSiteTemplatePath(site)).LevelBlockInfo.Blocks[0] = Terrain.Dress(design, look);
    }

    /// <summary>Starts the run from Home with the lessons done, as the first mission's button does, and waits for the runner.</summary>
    /// <param name="atHome">Runs on Home once the lessons are done.</param>
    /// <param name="site">Where the run starts. A run from Home starts on the Streets; elsewhere the runner lands, as on a site drawn
    /// at random.</param>
    public static void StartRun(GameSession game, Action? atHome = null, Enums.Site site = Enums.Site.Gubville_Streets)
    {
        game.ReachHome();
        foreach (var lesson in (IntValueFlag[])[IntValueFlag.TutorialDone, IntValueFlag.GlideTutorialDone, IntValueFlag.StuntTutorialDone,
            IntValueFlag.FirstCollisionDone])
            DataHandler.instance.userData.setIntFlag(lesson, true);
        atHome?.Invoke();
        EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, "1");
        if (site != Enums.Site.Gubville_Streets)
        {
            game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_Home));
            var run = Main.instance.RuntimeStatisticsValues;
            (run.levelStartingSite, run.levelStartType) = (site, Enums.LevelStartType.TeleportToTargetSite);
        }
        game.WaitUntil(() => LevelController.instance is { Exists: true, InitializeDone: true } level
            && level.MainCharacterController.BasicRunner.HasStarted);
    }

    /// <summary>The near edge of the first of the rows.</summary>
    public static float StartZ => LevelController.instance.ActiveBlocks[0].Position.Z + RowsBefore * Gval.LanePieceLength;
}
