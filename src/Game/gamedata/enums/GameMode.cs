namespace Enums;

/// <summary>The way the level is being crossed, which picks the movement mode.</summary>
public enum GameMode : byte
{
    Default,
    WallRun,
    SideSwing,
    RoofSwing,
    RailSlide,
    SuperHero,
    WallRunMidWall,
}
