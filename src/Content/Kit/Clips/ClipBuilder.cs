namespace GubboRun.Content;

/// <summary>
/// Writes a clip track by track, with keys as (seconds, x, y, z). Move, Turn and Scale are relative to how the object was built;
/// Position and Rotation replace it.
/// </summary>
public sealed class ClipBuilder(string name, float length, bool loops = false)
{
    readonly List<Track> tracks = [];
    readonly List<ClipEvent> events = [];
    Interpolation interpolation;

    public float Length => length;

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.Build();

    /// <summary>The tracks after this run straight from key to key.</summary>
    public ClipBuilder Linear() => With(Interpolation.Linear);

    public ClipBuilder Smooth() => With(Interpolation.Smooth);

    public ClipBuilder Stepped() => With(Interpolation.Step);

    public ClipBuilder Move(string path, params (float Time, float X, float Y, float Z)[] keys) => Add(path, Channel.Position, true, keys);

    public ClipBuilder Position(string path, params (float Time, float X, float Y, float Z)[] keys) => Add(path, Channel.Position, false, keys);

    /// <summary>Euler degrees.</summary>
    public ClipBuilder Turn(string path, params (float Time, float X, float Y, float Z)[] keys) => Add(path, Channel.Rotation, true, keys);

    public ClipBuilder Rotation(string path, params (float Time, float X, float Y, float Z)[] keys) => Add(path, Channel.Rotation, false, keys);

    public ClipBuilder Scale(string path, params (float Time, float X, float Y, float Z)[] keys) => Add(path, Channel.Scale, true, keys);

    public ClipBuilder Scale(string path, params (float Time, float Size)[] keys) =>
        Add(path, Channel.Scale, true, keys.Select(key => new TrackKey(key.Time, new Vector4(key.Size))));

    public ClipBuilder Tint(string path, params (float Time, Color Color)[] keys) =>
        Add(path, Channel.Color, false, keys.Select(key => new TrackKey(key.Time, key.Color.ToVector4())));

    /// <summary>Multiplies the opacity that the object was built with.</summary>
    public ClipBuilder Fade(string path, params (float Time, float Alpha)[] keys) =>
        Add(path, Channel.Color, true, keys.Select(key => new TrackKey(key.Time, new Vector4(1f, 1f, 1f, key.Alpha))));

    public ClipBuilder Active(string path, params (float Time, bool Active)[] keys) =>
        Add(path, Channel.Active, false, keys.Select(key => new TrackKey(key.Time, key.Active ? Vector4.One : Vector4.Zero)));

    /// <summary>Keys a relative track evenly from a function of the progress, 0 to 1: for swings, bobs and spins.</summary>
    public ClipBuilder Sampled(string path, Channel channel, Func<float, Vector3> valueAt, int steps = 16) =>
        Add(path, channel, true, Enumerable.Range(0, steps + 1).Select(i => new TrackKey(length * i / steps, new(valueAt((float)i / steps), 1f))));

    public ClipBuilder Event(float time, string operation, int argument = 0)
    {
        events.Add(new ClipEvent(time, operation, argument));
        return this;
    }

    public AnimationClip Build() => new(name, length) { Loops = loops, Tracks = [.. tracks], Events = [.. events] };

    ClipBuilder With(Interpolation next)
    {
        interpolation = next;
        return this;
    }

    ClipBuilder Add(string path, Channel channel, bool isRelative, (float Time, float X, float Y, float Z)[] keys) =>
        Add(path, channel, isRelative, keys.Select(key => new TrackKey(key.Time, new Vector4(key.X, key.Y, key.Z, 0f))));

    ClipBuilder Add(string path, Channel channel, bool isRelative, IEnumerable<TrackKey> keys)
    {
        tracks.Add(new Track(path, channel, [.. keys], interpolation, isRelative));
        return this;
    }
}
