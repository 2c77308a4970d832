namespace GubboRun.Game;

/// <summary>Destroys its object once the runner has passed it.</summary>
public class TempObject : Component
{
    public bool destroyAfterPlayerPasses = true;

    protected override void OnFrame()
    {
        if (destroyAfterPlayerPasses
            && LevelController.instance.MainCharacterController.ActiveController.Transform.Position.Z > Transform.Position.Z)
            SceneObject.Destroy();
    }
}
