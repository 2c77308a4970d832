using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>Marks the start of a super-hero flight. The flight itself is a movement mode.</summary>
public class SuperHeroSkill : GameSkill
{
    public static bool SuperHeroActive;

    protected override bool Flag
    {
        get => SuperHeroActive;
        set => SuperHeroActive = value;
    }

    protected override string RefusalMessage => "Multiple superhero skills";

    protected override Routine Run(SkillActivation activation)
    {
        yield return Wait.Frame;
    }
}
