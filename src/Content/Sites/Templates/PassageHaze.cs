namespace GubboRun.Content;

/// <summary>The haze in the arch under a side ramp. It clears only for a runner who has passed the ramp's foot by.</summary>
public sealed class PassageHaze : Component
{
    /// <summary>The ramp's foot is 42 before the arch.</summary>
    const float ThickFrom = 38, ClearFrom = 28;

    public MeshRenderer Model = null!;

    protected override void OnAfterFrame()
    {
        var character = LevelController.instance.Exists ? LevelController.instance.MainCharacterController : null;
        if (character.Exists && !character.BasicRunner.LaneHeightChangeInProgress)
            Model.Tint = Color.White.Alpha(Maths.InverseLerp(ClearFrom, ThickFrom, Transform.Position.Z - character.Transform.Position.Z));
    }
}
