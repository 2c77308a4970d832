/*
 * Supplies the camera framing and editing options for grid layouts; GetCameraFocusValues picks the
 * framing that belongs to the chosen focus setting.
 */
namespace Lumora.Base;

/// <summary>How grid layouts are edited and framed.</summary>
public class LevelLayoutConfigsAssetBase : DataAsset
{
    public FocusCameraSetting focusCameraSetting;
    public EditingSettings editingSettings = new();
    public CameraValues[] cameraValues = [];
    public LevelLayoutAssetBase? FixedLevelLayoutAssetBase;
    public CameraValues cameraValuesDefault = new() { Rotation = new Vector3(90, 0, 0), SizeForOrtho = 10.3f };

    public enum FocusCameraSetting
    {
        Above90Rotation,
    }

    public CameraValues GetCameraFocusValues()
    {
        // The setting's number is the index, so a filled array must follow the order of
        // FocusCameraSetting. A null or empty one falls through to the default, which is pitched
        // at 90 degrees.
        if (cameraValues is { Length: > 0 })
            return cameraValues[(int)focusCameraSetting];

        Log.WriteError("Camera focused with default values!");
        return cameraValuesDefault;
    }

    public class EditingSettings
    {
        public bool CenterObjectsTo1x1UnitGrid;
        public bool SimpleEditingObjectPlacement;
    }

    public class CameraValues
    {
        public Vector3 Rotation;
        public float SizeForOrtho;
        public Vector3 Pivot;
    }
}
