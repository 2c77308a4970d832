namespace Lumora.UserDataHandling;

/// <summary>Positions of the saved floats. None is in use yet.</summary>
public enum FloatValues
{
    None = 0,
    MAX = 1,
}
