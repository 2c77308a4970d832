namespace Lumora.Input;

// Outside a run, touches that miss the UI only pinch, pan and turn things in the model preview.
public partial class InputActions
{
    const string RotationHandleName = "RotationSphere";
    const float InputLayerRayLength = 150f;
    const float MaxSortDistance = 555f;

    /// <summary>Orders hits by how near their points are to an object, leaving out the hit on the object itself.</summary>
    public static Hit[] SortObjectsByDistance(Transform centre, Hit[] hits)
    {
        var own = Array.FindLastIndex(hits, hit => hit.Transform == centre);
        if (own >= 0)
            hits = [.. hits[..own], .. hits[(own + 1)..]];

        for (var i = 0; i < hits.Length; i++)
        {
            var (nearest, nearestDistance) = (0, MaxSortDistance);
            for (var j = i; j < hits.Length; j++)
            {
                var distance = Vector3.Distance(hits[j].Point, centre.Position);
                if (distance < nearestDistance)
                    (nearest, nearestDistance) = (j, distance);
            }
            (hits[i], hits[nearest]) = (hits[nearest], hits[i]);
        }
        return hits;
    }

    public static Vector3 getInputWorldPosition_perspective(TouchInfo touch)
    {
        if (Physics.Raycast(RayThrough(touch.currentPos), InputLayerRayLength, out var hit, 1 << Gval.layer_InputLayer))
            return hit.Point with { Y = 0f };

        Log.WriteError("raycast failed. Returning bogus position");
        return Vector3.Zero;
    }

    public override void DetermineInMenuAction(TouchInfo touch, TouchPhase phase)
    {
        if (GameState is not (GAMESTATE.MissionArea or GAMESTATE.ModelPreview or GAMESTATE.MainMenu))
            return;

        if (phase == TouchPhase.Began)
        {
            touch.clickHandler = GameState switch
            {
                GAMESTATE.MissionArea => handleClick_MissionArea,
                GAMESTATE.ModelPreview => handleClick_ModelPreview,
                _ => handleClick_MainMenu,
            };
        }
        touch.CallClickHandler(phase);
    }

    public override void zoomCamera(float zoom)
    {
        if (GameState == GAMESTATE.ModelPreview && ModelPreviewSceneController.Instance.Exists)
            ModelPreviewSceneController.Instance.Zoom(zoom);
    }

    public void handleClick_MainMenu(TouchInfo touch, TouchPhase phase)
    {
        if (TrackGesture(touch, phase) is { } partner)
            doPinchZoom(touch, partner);
    }

    public void handleClick_ModelPreview(TouchInfo touch, TouchPhase phase)
    {
        if (TrackGesture(touch, phase) is { } partner && phase != TouchPhase.Began)
            doPinchZoom(touch, partner);
        else if (IsLoneDrag(touch, phase) && !TryTurnTarget(touch))
            Pan(touch);
    }

    public void handleClick_MissionArea(TouchInfo touch, TouchPhase phase)
    {
        TrackGesture(touch, phase);
        if (IsLoneDrag(touch, phase))
            TryTurnTarget(touch);
    }

    static bool InGesture(TouchInfo touch) => touch.CheckFlag(TouchInfoBase.Flag_UsedOnGesture);

    static bool IsLoneDrag(TouchInfo touch, TouchPhase phase) => phase == TouchPhase.Moved && !InGesture(touch) && MainBase.ActiveCamera.Exists;

    static Ray RayThrough(Vector3 screenPoint) => MainBase.ActiveCamera!.ScreenPointToRay(screenPoint.AsVector2());

    /// <summary>Pairs a new finger with one that is already down. Returns the other finger of the pair, while there is one.</summary>
    static TouchInfo? TrackGesture(TouchInfo touch, TouchPhase phase)
    {
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Handler.clearGesture();
            return null;
        }

        foreach (var other in Handler.dragList.dragList)
        {
            if (other == touch || !other.IsTracked)
                continue;

            if (phase == TouchPhase.Began && !InGesture(touch) && other.currentPhase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                touch.SetFlag(TouchInfoBase.Flag_UsedOnGesture);
                other.SetFlag(TouchInfoBase.Flag_UsedOnGesture);
                touch.target = other.target = null;
            }

            if (InGesture(touch) && InGesture(other))
                return other;
        }
        return null;
    }

    /// <summary>Rolls the rotation handle under the finger like a trackball.</summary>
    static bool TryTurnTarget(TouchInfo touch)
    {
        var target = touch.target;
        if (!target.Exists || target.Name != RotationHandleName)
            return false;

        var mask = 1 << target.SceneObject.Layer;
        if (!Physics.Raycast(RayThrough(touch.currentPos), InputHandlerBase.rayDist, out var now, mask)
            || !Physics.Raycast(RayThrough(touch.lastPos), InputHandlerBase.rayDist, out var before, mask))
        {
            return false;
        }

        touch.currentWorldPos = now.Point;
        var toCentre = target.Position - now.Point;
        var axis = Vector3.Cross((now.Point - before.Point).Normalized, toCentre.Normalized);
        target.Rotation = Quaternion.AngleAxis(Vector3.Angle(target.Position - before.Point, toCentre), axis) * target.Rotation;
        return true;
    }

    void Pan(TouchInfo touch)
    {
        if (GroundPointAt(touch.currentPos) is { } now && GroundPointAt(touch.lastPos) is { } before
            && ModelPreviewSceneController.Instance.Exists)
            ModelPreviewSceneController.Instance.MoveCamera(now - before);
    }

    Vector3? GroundPointAt(Vector3 screenPoint)
    {
        var ray = RayThrough(screenPoint);
        var distance = -Plane.DotCoordinate(groundPlaneStraightUp, ray.Origin) / Plane.DotNormal(groundPlaneStraightUp, ray.Direction);
        return float.IsFinite(distance) && distance > 0f ? ray.At(distance) : null;
    }
}
