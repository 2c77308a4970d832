namespace Lumora.Skills;

/// <summary>A power-up: raises its flag, holds its group with a routine, and undoes everything when the group ends.</summary>
public abstract class GameSkill : BaseSkill
{
    const byte Started = 1;

    static readonly int FillAmountId = ShaderGlobals.Id("_fillAmount");

    public float DurationIncreasePerLevel = 1f;
    public ResLoad.Images SkillIcon;

    /// <summary>The timer of this kind of power-up. Others may set it in any frame: 0 restarts it and infinity ends it.</summary>
    public float Elapsed;
    public bool IsSkillActive;

    /// <summary>The class-wide flag that tells the rest of the game that this power-up is running.</summary>
    protected abstract bool Flag { get; set; }

    protected abstract string RefusalMessage { get; }

    public static void SetIconFillAmount(Image? image, float elapsed, float duration)
    {
        if (image.Exists)
            image.Material?.SetFloat(FillAmountId, 1f - elapsed / duration);
    }

    public override SkillActivationBase CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) =>
        new SkillActivation(groupActivation, skillIndex);

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        // A power-up belongs to its run, whose way out of the level ends them all: none starts once that way or the run's end has begun.
        if (LevelController.instance is not { Exists: true, RunGoesOn: true })
            return UPDATE_STATUS.Done;

        if (Flag)
        {
            Log.WriteError(RefusalMessage);
            return UPDATE_STATUS.Done;
        }

        Flag = true;
        groupActivation.SetState(skillIndex, Started);
        groupActivation.AddRoutine(Run((SkillActivation)groupActivation.skillActivations[skillIndex]!), true, skillIndex);
        return UPDATE_STATUS.Done;
    }

    public override void SkillExecutionEnded(SkillGroupActivationBase groupActivation, byte skillIndex)
    {
        // The flag, timer and indicator belong to the run that did start; a refused start must leave them alone.
        if (groupActivation.GetState(skillIndex) != Started)
            return;
        groupActivation.SetState(skillIndex, 0);

        IsSkillActive = false;
        Elapsed = 0f;
        DestroyInstance(groupActivation, skillIndex);
        End();
    }

    public void StopExecution()
    {
        IsSkillActive = false;
        Elapsed = float.PositiveInfinity;
    }

    protected abstract Routine Run(SkillActivation activation);

    /// <summary>Undoes the power-up. The level may already be gone.</summary>
    protected virtual void End() => Flag = false;
}
