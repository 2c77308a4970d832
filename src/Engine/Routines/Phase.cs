namespace GubboRun.Engine;

/// <summary>The part of the frame in which a routine is resumed.</summary>
public enum Phase
{
    Frame,
    AfterFrame,
}
