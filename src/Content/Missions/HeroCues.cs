namespace GubboRun.Content;

/// <summary>What a cut-scene's events tell the character that has been cast in it.</summary>
public sealed class HeroCues : Component
{
    const int MissionGoalType = 1;

    public Animator hero = null!;

    public void Watch() => hero.SetTrigger("Idle");

    public void Celebrate()
    {
        hero.SetInt("GoalType", MissionGoalType);
        hero.SetTrigger("Complete_Goal");
    }
}
