/*
 * Replaces the camera's view matrix before culling, so that depth along world Z shows as a shift
 * across the picture. ScreenToWorldPoint goes the other way through that same matrix, from a pixel
 * to the world plane where Z is 0.
 */
namespace GubboRun.Game;

/// <summary>Gives its camera an oblique view, in which distance along world Z shifts things across the picture.</summary>
public class CustomProjection : Component
{
    const float AuthoredAspect = 9f / 16f;
    const float DepthShare = 0.001f;

    public Camera MyCamera = null!;
    public Transform MyTransform = null!;

    /// <summary>The shift in view space for each unit of world Z.</summary>
    public Vector4 up = Vector4.UnitY;

    public static Matrix4x4 ScreenToWorldMatrix(Camera cam)
    {
        var pixels = cam.PixelRect;
        var screenToClip = Camera.Ortho(pixels.X, pixels.X + pixels.Width, pixels.Y, pixels.Y + pixels.Height, -1f, 1f);
        var worldToClip = cam.WorldToCamera * cam.Projection;
        // World Z now feeds clip Z alone, so the inverse finds X and Y as if the point lay at Z 0.
        worldToClip.Z = Vector4.UnitZ;
        Matrix4x4.Invert(worldToClip, out var clipToWorld);
        return screenToClip * clipToWorld;
    }

    public Vector2 ScreenToWorldPoint(Vector2 point)
    {
        var world = Vector4.Transform(point, ScreenToWorldMatrix(MyCamera));
        return world.AsVector2() / world.W;
    }

    protected override void OnCreate()
    {
        MyCamera = Get<Camera>()!;
        MyTransform = Transform;
    }

    protected override void OnStart()
    {
        MyCamera.SortsAlongView = true;
        // Width is height times aspect, so this keeps the width of a 9:16 picture at other
        // aspects.
        MyCamera.OrthographicSize *= AuthoredAspect / MyCamera.Aspect;
    }

    protected override void OnEnable() => MyCamera.BeforeCull += ApplyView;

    protected override void OnDisable()
    {
        MyCamera.BeforeCull -= ApplyView;
        MyCamera.ResetWorldToCamera();
    }

    void ApplyView()
    {
        var view = MyTransform.WorldToLocal * Matrix4x4.CreateScale(1f, 1f, -1f);
        // This row is what one unit of world Z adds to a view position. With the default up, a
        // point at Z 10 lands 10 lower, and a thousandth of its ordinary effect remains.
        view.Z = view.Z * DepthShare - up;
        MyCamera.WorldToCamera = view;
    }
}
