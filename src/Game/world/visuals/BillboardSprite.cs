namespace GubboRun.Game;

/// <summary>A flip-book picture that faces the camera. Its first frame depends on its Z, so that a row of them ripples.</summary>
public class BillboardSprite : Component
{
    /// <summary>Seconds for each picture.</summary>
    public float AnimDuration = 1f / 30f;
    public int AnimationImages = 36;
    public int TilingX = 1;
    public int TilingY = 1;
    public float AnimationLengthWorldSpaceZ = 5f;
    public Transform MyTransform = null!;
    public float Elapsed;
    public Material? MyMaterial;
    public int Row;
    public int Col;
    public int Index;

    /// <summary>Frames until the object can be trusted to have been placed.</summary>
    public int ResetIndex;

    /// <summary>Turns the flip-book's page when it is time to.</summary>
    public void Rotate(float dt)
    {
        Elapsed += dt;
        if (Elapsed < AnimDuration)
            return;

        Elapsed -= AnimDuration;
        if (++Col >= TilingX)
        {
            Col = 0;
            Row = Row + 1 >= TilingY ? 0 : Row + 1;
        }

        if (++Index >= AnimationImages)
            Row = Col = Index = 0;
        MyMaterial!.TextureOffset = new Vector2((float)Col / TilingX, (float)Row / TilingY);
    }

    protected override void OnEnable()
    {
        Elapsed = 0f;
        Row = Col = Index = 0;
        ResetIndex = 2;
    }

    protected override void OnStart()
    {
        MyTransform = Transform;
        if (AnimationImages > 1)
            MyMaterial = Get<Renderer>()!.OwnMaterial();
    }

    protected override void OnFrame()
    {
        if (AnimationImages > 1 && ResetIndex > 0 && --ResetIndex == 0)
        {
            Index = Maths.FloorToInt(Transform.Position.Z % AnimationLengthWorldSpaceZ / AnimationLengthWorldSpaceZ * AnimationImages);
            (Row, Col) = Math.DivRem(Index, TilingX);
        }

        if (MainBase.ActiveCamera.Exists)
            Transform.Rotation = Quaternion.LookRotation(Transform.Position - MainBase.ActiveCamera.Transform.Position);
        if (AnimationImages > 1)
            Rotate(Time.Delta);
    }
}
