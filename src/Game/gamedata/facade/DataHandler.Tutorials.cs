namespace GubboRun.Game;

// What is shown to the player only once: the tutorials and the request for a rating.
public partial class DataHandler
{
    const int CollisionTutorialStage = 2;
    const int StuntTutorialStage = 3;

    /// <summary>True when the tutorial is done; otherwise makes sure that it is running.</summary>
    public bool CheckTutorial()
    {
        if (userData.getIntFlag(IntValueFlag.TutorialDone))
            return true;

        TutorialSystem.GetOrCreateInstance();
        return false;
    }

    public void CheckGlideTutorial()
    {
        if (!userData.getIntFlag(IntValueFlag.GlideTutorialDone))
            TutorialSystem.GetOrCreateInstance().StartGlideTutorial();
    }

    public void GlideTutorialDone(bool done) => userData.setIntFlag(IntValueFlag.GlideTutorialDone, done);

    public bool IsStuntTutorialDone() => userData.getIntFlag(IntValueFlag.StuntTutorialDone);

    public void SetStuntTutorialDone(bool done)
    {
        userData.setIntFlag(IntValueFlag.StuntTutorialDone, done);
        Report.TutorialStepDone(StuntTutorialStage, 1);
    }

    /// <summary>True exactly once, for the player's first head-on collision ever.</summary>
    public bool CheckIfFirstCollision()
    {
        if (userData.getIntFlag(IntValueFlag.FirstCollisionDone))
            return false;

        userData.setIntFlag(IntValueFlag.FirstCollisionDone, true);
        Report.TutorialStepDone(CollisionTutorialStage, 1);
        return true;
    }

    void CheckRateMeState()
    {
        if (!userData.getIntFlag(IntValueFlag.RateMeYesClicked)
            && Config.RateMeCheckMissionsCompleted.Contains(GetCompletedMissionsCount()))
            userData.setIntFlag(IntValueFlag.ShowRateMe, true);
    }
}
