/*
 * Switches the game mode and tells the character about it; entering SuperHero pauses the energy
 * controller, and EndGameMode resumes it.
 */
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
            FirstPersonSkill.EndAtOnce();
            energyController.paused = true;
        }

        CurrentGameMode = newGameMode;
        MainCharacterController.CheckGameMode(changeDistance);
    }

    public void EndGameMode(float changeDistance)
    {
        if (CurrentGameMode == GameMode.Default)
            return;

        // Tested before CurrentGameMode is overwritten, as the mode being ended could not be told
        // afterwards.
        if (CurrentGameMode == GameMode.SuperHero)
            energyController.paused = false;
        CurrentGameMode = GameMode.Default;
        MainCharacterController.CheckGameMode(changeDistance);
    }
}
