/*
 * Picks the kind of data it needs from rotateType, finds an earlier skill that offers it, and lets
 * Turn apply the rotation. With no duration the whole angle is applied in one call. Otherwise a
 * timer record splits a linear turn into a share for each frame.
 */
namespace Lumora.Skills;

/// <summary>Turns an earlier skill's object, or its activation direction, at once or over a time.</summary>
public class RotateInstanceSkill : BaseSkill
{
    public enum RotateType
    {
        SetRotation = 0,
        SetLocalRotationInstance = 1,
        SetWorldRotationInstance = 2,
        LinearInstanceLocal = 3,
        Linear = 4,
        SineWaveInstanceLocal = 5,
        SineWave = 6,
    }

    public RotateType rotateType;
    public float angle = 45f;
    public float duration = 0.5f;
    public Vector3 axis = Vector3.Up;
    public byte unscaledTime;

    /// <summary>
    /// Turn casts the source to the interface that matches this choice, so a new rotate type must
    /// be added to both switches.
    /// </summary>
    public override SkillData SkillDataRequired() => rotateType switch
    {
        RotateType.SetRotation or RotateType.Linear or RotateType.SineWave => SkillData.ActivationPosition,
        RotateType.SetLocalRotationInstance or RotateType.SetWorldRotationInstance => SkillData.Instance,
        RotateType.LinearInstanceLocal or RotateType.SineWaveInstanceLocal => SkillData.Instance,
        _ => SkillData.None,
    };

    /// <summary>
    /// Borrows the timer record of WaitSkill. Without a duration there is no record, and
    /// DoExecution takes the immediate path.
    /// </summary>
    public override SkillActivationBase? CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) =>
        duration > 0f ? new WaitSkill.WaitSkillActivation(groupActivation, skillIndex) : null;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        var required = SkillDataRequired();
        var source = required == SkillData.None ? null : groupActivation.FindSkillActivation(required, skillIndex, true, SearchDepth);
        // The object may have been destroyed since the earlier skill made it, so it is checked
        // again in each frame.
        if (source is null || (required == SkillData.Instance && !((ISkillData_Instance)source).Get().Exists))
            return UPDATE_STATUS.Done;

        if (duration <= 0f || groupActivation.skillActivations[skillIndex] is not WaitSkill.WaitSkillActivation timer)
        {
            Turn(source, 1f);
            return UPDATE_STATUS.Done;
        }

        // Both ends are capped at 1, so the shares add up to the whole angle however long the last
        // frame is. For 90 degrees over 0.5 seconds with frames of 0.2, the turns are 36, 36 and
        // 18.
        var before = MathF.Min(1f, timer.elapsed / duration);
        timer.elapsed += Time.Delta;
        var after = MathF.Min(1f, timer.elapsed / duration);
        Turn(source, rotateType is RotateType.Linear or RotateType.LinearInstanceLocal ? after - before : 0f);
        return timer.elapsed < duration ? UPDATE_STATUS.YieldFrame : UPDATE_STATUS.Done;
    }

    void Turn(SkillActivationBase source, float shareOfAngle)
    {
        switch (rotateType)
        {
            // Sets an absolute direction, measured from the world's forward, so repeating it in
            // each frame gives the same result.
            case RotateType.SetRotation:
                ((ISkillData_ActivationPosition)source).SetForward(Quaternion.AngleAxis(angle, axis) * Vector3.Forward);
                break;
            case RotateType.SetLocalRotationInstance or RotateType.SetWorldRotationInstance:
                ((ISkillData_Instance)source).Get()!.LocalRotation = Quaternion.AngleAxis(angle, axis);
                break;
            // Adds to the current rotation, with the axis taken in the object's own space.
            case RotateType.LinearInstanceLocal or RotateType.SineWaveInstanceLocal:
                ((ISkillData_Instance)source).Get()!.LocalRotation *= Quaternion.AngleAxis(shareOfAngle * angle, axis);
                break;
            default:
                var place = (ISkillData_ActivationPosition)source;
                place.SetForward(Quaternion.AngleAxis(shareOfAngle * angle, axis) * place.GetForward());
                break;
        }
    }
}
