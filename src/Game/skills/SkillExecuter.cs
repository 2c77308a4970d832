namespace Lumora.Skills;

/// <summary>The game's skill executer. The application object holds it for the whole process.</summary>
public class SkillExecuter : SkillExecuterBase;
