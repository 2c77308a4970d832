/*
 * Each call moves the object by one frame's step and yields until its distance from the activation
 * position reaches the limit. It ends at once if the object or the position is missing.
 */
namespace Lumora.Skills;

/// <summary>Moves an earlier skill's object in a straight line until it is far enough from where it started.</summary>
public class MoveInstanceSkill : BaseSkill
{
    public enum MoveType
    {
        Forward = 0,
        ForwardInstance = 1,
    }

    public MoveType moveType;
    public float speed = 10f;
    public float maxDistance = 100f;

    public override SkillData SkillDataRequired() => SkillData.Instance | SkillData.ActivationPosition;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        var source = groupActivation.FindSkillActivation(SkillDataRequired(), skillIndex, true, SearchDepth);
        var instance = (source as ISkillData_Instance)?.Get();
        if (source is not ISkillData_ActivationPosition start || !instance.Exists)
            return UPDATE_STATUS.Done;

        if (moveType is not (MoveType.Forward or MoveType.ForwardInstance))
        {
            LogUnhandledCase((int)moveType, moveType.ToString());
            return UPDATE_STATUS.Done;
        }

        // Forward uses the stored direction, while ForwardInstance reads the object's current one
        // and so follows any turn it makes.
        var direction = moveType == MoveType.Forward ? start.GetForward() : instance.Forward;
        instance.Position += direction * (speed * Time.Delta);
        // Compares squares to spare a root. The check follows the move, so the last step can pass
        // maxDistance.
        var inRange = Vector3.DistanceSquared(start.GetPosition(), instance.Position) < maxDistance * maxDistance;
        return inRange ? UPDATE_STATUS.YieldFrame : UPDATE_STATUS.Done;
    }
}
