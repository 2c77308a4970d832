namespace GubboRun.Engine;

/// <summary>
/// Draws the renderers on its layers, to the whole screen or into a texture. Matrices act on row vectors, view space looks along -Z,
/// and screen points have y up from the bottom.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> ActiveCameras = [];

    [NotCopied]
    Matrix4x4? customView;

    [NotCopied]
    Matrix4x4? customProjection;

    [NotCopied]
    Matrix4x4? customCulling;

    /// <summary>What its last picture drew see-through, or held faint, for the sake of what this camera keeps in sight.</summary>
    [field: NotCopied]
    public SightHolds SightHolds { get; } = new();

    /// <summary>Raised before the camera chooses what it sees.</summary>
    [field: NotCopied]
    public event Action? BeforeCull;

    /// <summary>Raised once the host has drawn, or dropped, the camera's picture.</summary>
    [field: NotCopied]
    public event Action? AfterRender;

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => ActiveCameras;

    public static Camera? Main => ActiveCameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Cameras of lower depth draw first.</summary>
    public float Depth { get; set; }

    public int CullingMask { get; set; } = ~0;
    public ClearMode ClearMode { get; set; }
    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public bool Orthographic { get; set; }

    /// <summary>How far the corners of the near plane are from the eye.</summary>
    public float NearReach => NearReachWith(FieldOfView);

    /// <summary>How far the corners of the near plane would be from the eye with this vertical field of view, in degrees.</summary>
    public float NearReachWith(float fieldOfView)
    {
        if (Orthographic)
            return 0f;
        float across = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2f);
        return NearClip * MathF.Sqrt(1f + across * across * (1f + Aspect * Aspect));
    }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Sorts see-through things by their depth along the view, as an orthographic camera does, and not by distance.</summary>
    public bool SortsAlongView { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>Whatever comes between this camera and what it keeps in sight is drawn see-through. None keeps every colour.</summary>
    public IKeepInSight? KeepsInSight { get; set; }

    public int PixelWidth => Target?.Width ?? Screen.Width;
    public int PixelHeight => Target?.Height ?? Screen.Height;
    public Rect PixelRect => new(0f, 0f, PixelWidth, PixelHeight);
    public float Aspect => (float)PixelWidth / PixelHeight;

    public Matrix4x4 WorldToCamera
    {
        get => customView ?? Matrix4x4.CreateTranslation(-Transform.Position) * ViewRotation;
        set => customView = value;
    }

    public Matrix4x4 Projection
    {
        get => customProjection ?? (Orthographic ? OrthographicProjection() : PerspectiveProjection());
        set => customProjection = value;
    }

    /// <summary>Kept for code that widens the culled volume to allow for the bend. Culling does that itself, and ignores this.</summary>
    public Matrix4x4 CullingMatrix
    {
        get => customCulling ?? WorldToCamera * Projection;
        set => customCulling = value;
    }

    /// <summary>The view for positions taken relative to the camera, which stay exact however far the run has gone.</summary>
    internal Matrix4x4 RelativeView => customView is { } view ? Matrix4x4.CreateTranslation(Transform.Position) * view : ViewRotation;

    Matrix4x4 ViewRotation => Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation)) * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An orthographic projection onto the clip cube from -1 to 1.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0f, 0f, 0f,
        0f, 2f / (top - bottom), 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1f);

    public void ResetWorldToCamera() => customView = null;

    public void ResetProjection() => customProjection = null;

    public void ResetCullingMatrix() => customCulling = null;

    /// <summary>Takes over another camera's settings and pose.</summary>
    public void CopyFrom(Camera other)
    {
        (Depth, CullingMask, ClearMode, BackgroundColor) = (other.Depth, other.CullingMask, other.ClearMode, other.BackgroundColor);
        (FieldOfView, NearClip, FarClip, Target) = (other.FieldOfView, other.NearClip, other.FarClip, other.Target);
        (Orthographic, OrthographicSize, SortsAlongView) = (other.Orthographic, other.OrthographicSize, other.SortsAlongView);
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
    }

    /// <summary>Draws at once, also when the camera is disabled.</summary>
    public void Render()
    {
        var picture = DrawList.BuildFor(this);
        Gpu.Device?.Draw(picture);
        picture.Finish();
    }

    /// <summary>X and y run from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ToViewport(world, Transform.Position, RelativeView, Projection);

    /// <summary>Where the camera draws each of the points, in screen pixels, with its view worked out once for all of them.</summary>
    public void WorldToScreenPoints(ReadOnlySpan<Vector3> world, Span<Vector3> screen)
    {
        var (eye, view, projection) = (Transform.Position, RelativeView, Projection);
        for (int i = 0; i < world.Length; i++)
            screen[i] = ViewportToScreenPoint(ToViewport(world[i], eye, view, projection));
    }

    static Vector3 ToViewport(Vector3 world, Vector3 eye, in Matrix4x4 view, in Matrix4x4 projection)
    {
        var inView = Vector3.Transform(world - eye, view);
        var clip = Vector4.Transform(inView, projection);
        return clip.W == 0f ? Vector3.Zero : new Vector3(clip.X / clip.W / 2f + 0.5f, clip.Y / clip.W / 2f + 0.5f, -inView.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var projection = Projection;
        var centre = Vector4.Transform(new Vector3(0f, 0f, -viewport.Z), projection);
        float x = ((viewport.X * 2f - 1f) * centre.W - centre.X) / projection.M11;
        float y = ((viewport.Y * 2f - 1f) * centre.W - centre.Y) / projection.M22;
        Matrix4x4.Invert(RelativeView, out var viewToWorld);
        return Transform.Position + Vector3.Transform(new Vector3(x, y, -viewport.Z), viewToWorld);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => screen / new Vector3(PixelWidth, PixelHeight, 1f);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => viewport * new Vector3(PixelWidth, PixelHeight, 1f);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var far = ScreenToWorldPoint(new Vector3(screen, FarClip));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    internal void RaiseBeforeCull() => Raise(BeforeCull);

    internal void RaiseAfterRender() => Raise(AfterRender);

    protected override void OnEnable() => ActiveCameras.Add(this);

    protected override void OnDisable() => ActiveCameras.Remove(this);

    static void Raise(Action? step)
    {
        try
        {
            step?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    Matrix4x4 OrthographicProjection() =>
        Ortho(-OrthographicSize * Aspect, OrthographicSize * Aspect, -OrthographicSize, OrthographicSize, NearClip, FarClip);

    Matrix4x4 PerspectiveProjection()
    {
        float focal = 1f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
        float depth = FarClip - NearClip;
        return new Matrix4x4(
            focal / Aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, -(FarClip + NearClip) / depth, -1f,
            0f, 0f, -2f * FarClip * NearClip / depth, 0f);
    }
}
