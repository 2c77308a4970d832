namespace Enums;

/// <summary>How far a block or a junction's route has come in its life.</summary>
public enum ObjectStatus : byte
{
    None,
    Ready,
    Loading,
    Loaded,
    Active,
    Inactive,
    ToBePooled,
    Pooled,
    ToBeDestoyed,
    Destroyed,
}
