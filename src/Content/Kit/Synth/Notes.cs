namespace GubboRun.Content;

/// <summary>Note and chord names. Notes are numbered in semitones, with A4 at 69.</summary>
public static class Notes
{
    public const int Octave = 12;

    public static float Hertz(int number) => 440f * MathF.Pow(2f, (number - 69f) / Octave);

    /// <summary>Reads a name such as "C4", "F#5" or "Bb3".</summary>
    public static int Number(string note) => Semitone(note) + Octave * (note[^1] - '0' + 1);

    /// <summary>The root, third and fifth of a chord such as "D" or "F#m", each in the octave that starts at the given note.</summary>
    public static int[] Triad(string chord, int lowest)
    {
        int[] intervals = [0, chord.EndsWith('m') ? 3 : 4, 7];
        return [.. intervals.Select(interval => lowest + (Semitone(chord) + interval + Octave - lowest % Octave) % Octave)];
    }

    static int Semitone(string name)
    {
        int natural = "C.D.EF.G.A.B".IndexOf(name[0]);
        return natural < 0 ? throw new FormatException($"'{name}' is not a note") : natural + name.Count('#') - name.Count('b');
    }
}
