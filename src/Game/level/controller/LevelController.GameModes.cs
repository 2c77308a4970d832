using Enums;
using Lumora.Skills;

namespace GubboRun.Game;

public partial class LevelController
{
    public void ChangeGameMode(GameMode newGameMode, float changeDistance)
    {
        if (newGameMode == CurrentGameMode)
            return;

        if (newGameMode == GameMode.SuperHero)
        {
            EndFirstPerson();
            energyController.paused = true;
        }

        CurrentGameMode = newGameMode;
        MainCharacterController.CheckGameMode(changeDistance);
    }

    public void EndGameMode(float changeDistance)
    {
        if (CurrentGameMode == GameMode.Default)
            return;

        if (CurrentGameMode == GameMode.SuperHero)
            energyController.paused = false;
        CurrentGameMode = GameMode.Default;
        MainCharacterController.CheckGameMode(changeDistance);
    }

    static void EndFirstPerson()
    {
        if (!FirstPersonSkill.FirstPersonActive)
            return;

        FirstPersonSkill.FirstPersonActive = false;
        if (ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)?.SkillGroups[0].Skills[0] is GameSkill skill)
            skill.Elapsed = float.PositiveInfinity;
    }
}
