namespace GubboRun.Game;

// Aiming and impacts. The engine simulates no bodies, so velocities, masses and forces belong to the caller.
public static partial class Tools
{
    const float AutoAimRange = 30f;
    const float InterceptEpsilon = 0.001f;

    public static bool returnColDmgBasedOnSpeedAndMass(Vector3 relativeVelocity, float mass, float damageLimit) =>
        relativeVelocity.Length() * mass > damageLimit;

    /// <summary>The earliest time at which a shot can meet the target; 0 when it cannot, or when the target stands still.</summary>
    public static float FirstOrderInterceptTime(float shotSpeed, Vector3 targetRelativePosition, Vector3 targetRelativeVelocity)
    {
        var speedSquared = targetRelativeVelocity.LengthSquared();
        if (speedSquared < InterceptEpsilon)
            return 0f;

        var a = speedSquared - shotSpeed * shotSpeed;
        var b = 2f * Vector3.Dot(targetRelativeVelocity, targetRelativePosition);
        var c = targetRelativePosition.LengthSquared();
        if (Math.Abs(a) < InterceptEpsilon)
            return b < 0f ? -c / b : 0f;

        var discriminant = b * b - 4f * a * c;
        if (discriminant < 0f)
            return 0f;

        var first = (-b + MathF.Sqrt(discriminant)) / (2f * a);
        var second = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return first > 0f && second > 0f ? Math.Min(first, second) : Math.Max(Math.Max(first, second), 0f);
    }

    public static Vector3 FirstOrderIntercept(
        Vector3 shooterPosition, Vector3 shooterVelocity, float shotSpeed, Vector3 targetPosition, Vector3 targetVelocity)
    {
        var relativeVelocity = targetVelocity - shooterVelocity;
        return targetPosition + FirstOrderInterceptTime(shotSpeed, targetPosition - shooterPosition, relativeVelocity) * relativeVelocity;
    }

    /// <summary>A velocity towards the nearby enemy that lies closest to the current heading.</summary>
    public static Vector3 autoAimToTarget(
        List<ObjectGlobalInfo> enemiesList, Vector3 myVelocity, float autoAimMaxAngle, Transform myTransform)
    {
        var offsets = enemiesList
            .Select(enemy => enemy.Transform.Position - myTransform.Position)
            .Where(offset => offset.Length() < AutoAimRange && Angle(offset, myVelocity) <= autoAimMaxAngle)
            .ToList();
        if (offsets.Count == 0)
            return myVelocity * 2f;

        var best = offsets.MinBy(offset => Angle(offset, myVelocity));
        var (sin, cos) = MathF.SinCos(MathF.Atan2(best.Z, best.X));
        var speed = 3f * myVelocity.Length();
        return new Vector3(speed * cos, 0.1f, speed * sin);
    }

    /// <summary>Appends the enemies inside a flat cone.</summary>
    public static void getEnemiesInCone(
        List<ObjectGlobalInfo> enemiesList, Vector3 startPos, Vector3 dir, float coneAngle, float maxDist, List<ObjectGlobalInfo> listEnemies)
    {
        foreach (var enemy in enemiesList)
        {
            var offset = (enemy.Transform.Position - startPos) with { Y = 0f };
            if (Angle(offset, dir with { Y = 0f }) < coneAngle / 2f && offset.Length() < maxDist)
                listEnemies.Add(enemy);
        }
    }

    /// <summary>Pushes a spine, and four times in five twists one of its first two limbs.</summary>
    public static void randomRagdollForce(Transform spine, Transform t, Vector3 impactDirection, Action<Transform, Vector3> addForce)
    {
        addForce(spine, impactDirection);
        if (spine.ChildCount < 2)
            return;

        var twist = Rng.Range(0, 5);
        var strength = Rng.Range(0.1f, 0.3f);
        ReadOnlySpan<Vector3> axes = [-t.Forward, t.Forward, -t.Right, t.Right];
        if (twist < axes.Length)
            addForce(spine.GetChild(twist % 2), Vector3.Cross(axes[twist], impactDirection) * strength);
    }

    static float Angle(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadToDeg;
}
