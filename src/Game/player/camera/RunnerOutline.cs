namespace GubboRun.Game;

/// <summary>
/// The box round the runner's drawn body as it stands now, ears, cape and all: what the running cameras keep below the top bar and
/// what the HUD's banners keep clear of. His shadow and what flies round him are no part of it.
/// </summary>
public static class RunnerOutline
{
    // His parts change only when his model does: a new outfit, or a part shown or hidden.
    static readonly KeptInChildren<MeshRenderer> parts = new();

    // The cameras and the banners ask several times in a frame, once he has moved and been posed for it.
    static (int Frame, Vector3 At, bool Found, Bounds Box) last = (-1, default, false, default);

    /// <summary>False when no runner is drawn.</summary>
    public static bool TryGetBox(out Bounds box)
    {
        box = default;
        if (LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player }
            || !player.MainModel.Exists || !player.MainModel.SceneObject.ActiveInHierarchy)
            return false;

        var at = player.MainModel.Position;
        if (last.Frame == Time.FrameCount && last.At == at)
        {
            box = last.Box;
            return last.Found;
        }

        var found = Measure(player.MainModel, out box);
        last = (Time.FrameCount, at, found, box);
        return found;
    }

    static bool Measure(Transform model, out Bounds box)
    {
        var (min, max, any) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), false);
        foreach (var part in parts.Of(model))
        {
            if (!part.Enabled || part.Mesh is null)
                continue;
            var bounds = part.Bounds;
            (min, max, any) = (Vector3.Min(min, bounds.Min), Vector3.Max(max, bounds.Max), true);
        }

        box = Bounds.FromMinMax(min, max);
        return any;
    }

    /// <summary>
    /// The upright box, in screen pixels, in which a camera draws the runner, the world's bend included, or would draw him were he
    /// <paramref name="moved"/> from where he is.
    /// </summary>
    public static bool TryGetOnScreen(Camera camera, out Box onScreen, Vector3 moved = default)
    {
        onScreen = default;
        if (!camera.Exists || !TryGetBox(out var box))
            return false;

        var bend = WorldBend.FromGlobals();
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var corner = 0; corner < 8; corner++)
        {
            var point = moved + new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners[corner] = point + new Vector3(bend.OffsetAt(point.Z), 0f);
        }
        camera.WorldToScreenPoints(corners, corners);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var seen in corners)
        {
            if (seen.Z <= 0f)
                return false;
            (min, max) = (Vector2.Min(min, seen.AsVector2()), Vector2.Max(max, seen.AsVector2()));
        }

        onScreen = new Box(min, max);
        return true;
    }
}
