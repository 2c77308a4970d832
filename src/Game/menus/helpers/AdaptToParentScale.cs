namespace GubboRun.Game;

/// <summary>Undoes a parent's mirroring, so that its object still reads the right way round.</summary>
public class AdaptToParentScale : Component
{
    public bool adaptX;
    public bool adaptY;

    protected override void OnStart()
    {
        if (Transform.Parent is not { LocalScale: var parentScale })
            return;

        if (adaptX && parentScale.X != 0f)
            Transform.LocalScale = Transform.LocalScale with { X = Maths.Sign(parentScale.X), Z = 1f };
        if (adaptY && parentScale.Y != 0f)
            Transform.LocalScale = Transform.LocalScale with { Y = Maths.Sign(parentScale.Y), Z = 1f };
    }
}
