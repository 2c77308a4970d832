/*
 * Reads one measure from the bone in each frame, maps the range from minValue to maxValue onto
 * weights 0 to 100, and sets the shape on the BlendShapes found at creation.
 */
namespace GubboRun.Game;

/// <summary>Drives a blend shape of the mesh on its object from how far a bone has moved or turned.</summary>
public class BlendShapeDriver : Component
{
    public enum DriveMode
    {
        LocalPositionZ = 0,
        LocalPositionY = 1,
        LocalPositionX = 2,
        /// <summary>
        /// The three rotation modes give the same value, the bone's whole angle away from no
        /// rotation, whichever axis it turns on.
        /// </summary>
        LocalRotationZ = 3,
        LocalRotationY = 4,
        LocalRotationX = 5,
    }

    public DriveMode driveMode;
    public Transform? bone;
    public int shapeIndex;
    public float minValue;
    public float maxValue = 1f;

    /// <summary>The last driving value.</summary>
    public float debug;
    public BlendShapes? smr;

    protected override void OnCreate() => smr = Get<BlendShapes>();

    protected override void OnFrame()
    {
        if (!smr.Exists || !bone.Exists)
            return;

        debug = driveMode switch
        {
            DriveMode.LocalPositionZ => bone.LocalPosition.Z,
            DriveMode.LocalPositionY => bone.LocalPosition.Y,
            DriveMode.LocalPositionX => bone.LocalPosition.X,
            DriveMode.LocalRotationZ or DriveMode.LocalRotationY or DriveMode.LocalRotationX =>
                Quaternion.Angle(bone.LocalRotation, Quaternion.Identity),
            _ => 0f,
        };
        // Not clamped here: with a range of 0 to 0.1, 0.05 gives 50 and 0.2 gives 200. The two
        // limits must differ.
        smr.SetWeight(shapeIndex, (debug - minValue) / (maxValue - minValue) * 100f);
    }
}
