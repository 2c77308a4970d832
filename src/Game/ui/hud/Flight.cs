namespace GubboRun.Game;

/// <summary>One object on its way to the top bar. In viewport space its path stays put on screen while the camera runs on.</summary>
sealed class Flight
{
    readonly Transform flyer;
    readonly bool inViewport;
    readonly Vector3 target;
    readonly Vector3 startScale;
    readonly Matrix4x4 worldToLocal;
    Vector3 start;
    Quaternion startRotation;
    Transform? dummy;
    ClipPlayer? player;

    public Flight(Transform flyer, RectTransform targetRect, bool inViewport)
    {
        this.flyer = flyer;
        this.inViewport = inViewport;
        start = flyer.Position;
        target = targetRect.Position;
        if (inViewport)
        {
            start = MainBase.ActiveCamera!.WorldToViewportPoint(start);

            // An item can still reach the runner after the HUD has closed.
            target = targetRect.GetInParent<Canvas>(true) is { } canvas
                ? Tools.CanvasWorldPosToViewportPoint(target, (RectTransform)canvas.Transform)
                : start;
        }

        target.Z = start.Z;
        startScale = flyer.WorldScale;
        worldToLocal = flyer.WorldToLocal;
    }

    /// <summary>Keeps the object from being picked up a second time on its way.</summary>
    public void LeaveTheWorld()
    {
        foreach (var collider in flyer.GetAllInChildren<Collider>())
            collider.Enabled = false;
        if (flyer.Get<Collectable>() is { } collectable && collectable.distanceShine.Exists)
            collectable.distanceShine.Hide();
    }

    public void PlaceBesideStart(Vector3 offset) => Place(start + offset);

    public void TakeOff(Vector3 offset, AnimationClip clip, bool useDummy)
    {
        start += offset;
        startRotation = flyer.LocalRotation;
        dummy = useDummy ? new SceneObject("dummy").Transform : null;
        player = (dummy ?? flyer).SceneObject.Add<ClipPlayer>();
        player.Clip = clip;
        player.Play();
        player.Sample(0f);
    }

    public void FollowDummy()
    {
        if (dummy is null)
            return;

        var way = new Vector2(target.X - start.X, target.Y - start.Y);
        var along = dummy.LocalPosition;
        Math2D.rotatef(ref along.X, ref along.Y, MathF.Atan2(way.Y, way.X));
        Place(start + ((along with { Z = 0f }) * way.Length()));
        flyer.LocalScale = Vector3.TransformNormal(startScale * dummy.LocalScale, worldToLocal);
        flyer.LocalRotation = startRotation * dummy.LocalRotation;
    }

    public void Land(bool destroy)
    {
        dummy.DestroyObject();
        if (!flyer.Exists)
            return;

        if (dummy is not null)
        {
            flyer.LocalScale = Vector3.TransformNormal(startScale, worldToLocal);
            Place(target);
        }

        if (flyer.Get<LaneObject>() is { MyPoolItem: { } poolItem } pooled)
        {
            poolItem.ReturnToPool(true);
            pooled.EnableColliders(true);
            flyer.LocalScale = Vector3.One;
            if (dummy is null)
                player!.Destroy();
        }
        else if (destroy)
        {
            flyer.Hide();
            flyer.DestroyObject();
        }
    }

    void Place(Vector3 point)
    {
        if (!inViewport)
            flyer.Position = point;
        else if (MainBase.ActiveCamera.Exists)
            flyer.Position = MainBase.ActiveCamera!.ViewportToWorldPoint(point);
    }
}
