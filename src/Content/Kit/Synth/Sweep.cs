namespace GubboRun.Content;

/// <summary>Hertz over the length of a sound: a number, a note such as "C5", or two or three points to slide through.</summary>
public readonly record struct Sweep(float Start, float Middle, float End)
{
    public static implicit operator Sweep(float hertz) => new(hertz, hertz, hertz);

    public static implicit operator Sweep(string note) => Notes.Hertz(Notes.Number(note));

    public static implicit operator Sweep((float Start, float End) hertz) => new(hertz.Start, MathF.Sqrt(hertz.Start * hertz.End), hertz.End);

    public static implicit operator Sweep((float Start, float Middle, float End) hertz) => new(hertz.Start, hertz.Middle, hertz.End);

    /// <summary>Slides evenly in pitch, which is how the ear hears it.</summary>
    public float At(float share) =>
        share < 0.5f ? Start * MathF.Pow(Middle / Start, share * 2f) : Middle * MathF.Pow(End / Middle, share * 2f - 1f);
}
