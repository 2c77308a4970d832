namespace GubboRun.Engine;

/// <summary>Rotations in degrees. Euler angles apply Z, then X, then Y; in a product the right-hand rotation applies first.</summary>
public static class QuaternionExtensions
{
    const double PoleSine = 0.9999995;
    const double SnapDegrees = 1e-4;

    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Normalized == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.Up : Vector3.Right);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        public static float Angle(Quaternion a, Quaternion b) =>
            2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Maths.RadToDeg;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => turn.IsIdentity ? vector : Vector3.Transform(vector, turn);

        /// <summary>Degrees about X, Y and Z, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
                var size = x * x + y * y + z * z + w * w;
                var sinPitch = size == 0 ? 0 : 2 * (w * x - y * z) / size;

                // Looking straight up or down, yaw and roll turn about the same axis: give it all to yaw.
                if (Math.Abs(sinPitch) > PoleSine)
                    return new(sinPitch > 0 ? 90f : 270f, Degrees(Math.Atan2(2 * (w * y - x * z), size - 2 * (y * y + z * z))), 0f);
                return new(
                    Degrees(Math.Asin(sinPitch)),
                    Degrees(Math.Atan2(2 * (x * z + w * y), size - 2 * (x * x + y * y))),
                    Degrees(Math.Atan2(2 * (x * y + w * z), size - 2 * (x * x + z * z))));
            }
        }
    }

    // Rounding must not turn a zero angle into 359.99999.
    static float Degrees(double radians)
    {
        var degrees = double.RadiansToDegrees(radians);
        return Math.Abs(degrees) < SnapDegrees ? 0f : (float)(degrees < 0 ? degrees + 360 : degrees);
    }
}
