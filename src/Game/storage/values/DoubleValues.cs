namespace Lumora.UserDataHandling;

/// <summary>Positions of the saved doubles. None is in use yet.</summary>
public enum DoubleValues
{
    None = 0,
    MAX = 1,
}
