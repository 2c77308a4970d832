/*
 * Keeps a local pose and works out the world matrix and rotation from it only when they are read.
 * Setters store the local value and call MarkMoved, which marks the subtree stale; reading a world
 * value runs Update, which brings the ancestors up to date first. World setters convert their
 * value into the parent's space and go through the local ones.
 */
namespace GubboRun.Engine;

/// <summary>An object's pose. Matrices multiply row vectors, as everywhere in System.Numerics.</summary>
public partial class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    /// <summary>
    /// This and rotation are valid only while isStale is false, so read them after Update.
    /// </summary>
    Matrix4x4 localToWorld;
    Quaternion rotation;

    // A stale transform has only stale descendants.
    bool isStale = true;

    /// <summary>Raised when the world pose changes for the first time since it was last read.</summary>
    internal event Action? Moved;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            var size = value.LengthSquared();
            // A length close to 1 is kept as given, so rounding is not added. (0, 0, 0, 2) has
            // squared length 4 and becomes (0, 0, 0, 1); a zero or NaN length gives the identity.
            localRotation = MathF.Abs(size - 1f) < 1e-6f ? value : size > 0f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Update();
            return rotation;
        }
        // World rotation is parent times local, so the parent's conjugate, its inverse at unit
        // length, takes the parent's part away.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along this object's own axes. Only approximate under a rotated, unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : new(
        Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
        Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
        Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward));

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Update();
            return localToWorld;
        }
    }

    /// <summary>All zero where a zero scale leaves no inverse.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        // The recursion reaches the root first, then each level undoes its own translation,
        // rotation and scale, in that order. For a root at (1, 0, 0) with scale 2 and no rotation,
        // (5, 0, 0) gives (4, 0, 0) and then (2, 0, 0). An axis with zero scale gives 0.
        var inParent = Parent?.InverseTransformPoint(point) ?? point;
        return Divide(Quaternion.Conjugate(localRotation) * (inParent - LocalPosition), localScale, Vector3.Zero);
    }

    public void SetPose(Vector3 position, Quaternion worldRotation) => (Position, Rotation) = (position, worldRotation);

    /// <summary>Moves along the object's own axes, or along the world's.</summary>
    public void Translate(Vector3 offset, bool inWorld = false) => Position += inWorld ? offset : Rotation * offset;

    public void Rotate(Vector3 eulerDegrees, bool inWorld = false) => Turn(Quaternion.Euler(eulerDegrees), inWorld);

    public void Rotate(float x, float y, float z, bool inWorld = false) => Turn(Quaternion.Euler(x, y, z), inWorld);

    public void Rotate(Vector3 axis, float degrees, bool inWorld = false) => Turn(Quaternion.AngleAxis(degrees, axis), inWorld);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        // A point at this position gives no direction to look in, so the rotation stays as it is.
        if ((point - Position).Normalized != Vector3.Zero)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>For subclasses that derive <see cref="LocalPosition"/> from something else.</summary>
    protected void MarkMoved()
    {
        // The descendants are stale already, so the walk can end here. Repeated moves between two
        // reads therefore cost little and raise Moved once.
        if (isStale)
            return;
        // Set before the event, so that a handler reading the world pose gets the new one.
        isStale = true;
        Moved?.Invoke();
        foreach (var child in Children)
            child.MarkMoved();
    }

    /// <summary>
    /// Writes the fields directly, so nothing is marked stale and Moved is not raised. A target
    /// whose world pose was already read would go on returning the old one until it is marked.
    /// </summary>
    internal void CopyLocalPose(Transform source) =>
        (localPosition, localRotation, localScale) = (source.localPosition, source.localRotation, source.localScale);

    /// <summary>
    /// Divides axis by axis, taking whereZero where the divisor is 0: (6, 4, 2) by (2, 0, 1) with
    /// whereZero at zero gives (3, 0, 2).
    /// </summary>
    static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) => new(
        by.X == 0f ? whereZero.X : value.X / by.X,
        by.Y == 0f ? whereZero.Y : value.Y / by.Y,
        by.Z == 0f ? whereZero.Z : value.Z / by.Z);

    /// <summary>
    /// A turn on the left acts about the world's axes, one on the right about the object's own.
    /// </summary>
    void Turn(Quaternion turn, bool inWorld)
    {
        if (inWorld)
            Rotation = turn * Rotation;
        else
            LocalRotation *= turn;
    }

    void Update()
    {
        if (!isStale)
            return;
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        // With row vectors, scaling the rows applies the scale before the rotation, along the
        // object's own axes.
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        // Read through the property, so that a subclass's override counts.
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        // Reading Parent.LocalToWorld just above has updated the parent, so its field can be read
        // directly; swapping the two lines could use an old rotation.
        rotation = Parent is null ? localRotation : Parent.rotation * localRotation;
        isStale = false;
    }
}
