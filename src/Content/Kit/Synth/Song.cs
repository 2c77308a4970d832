namespace GubboRun.Content;

/// <summary>
/// A loop in four-four time, one chord to the bar, written in eighth notes: in a line, "-" holds the note before it and "." rests.
/// Tails that pass the end come in at the start, so the loop has no seam.
/// </summary>
/// <param name="swing">How late every second eighth comes, as a share of an eighth.</param>
public sealed class Song(float beatsPerMinute, string chords, float swing = 0f)
{
    const int StepsPerBar = 8;
    const float EchoSteps = 1.5f;

    readonly string[] bars = Words(chords);
    readonly float stepSeconds = 30f / beatsPerMinute;
    readonly Signal mix = new(Words(chords).Length * StepsPerBar * 30f / beatsPerMinute);

    // A song has hundreds of notes but only a few dozen different ones.
    readonly Dictionary<(Instrument, int Note, int Steps), Signal> notesMade = [];

    /// <summary>A line of note names for the whole song.</summary>
    public Song Tune(Instrument instrument, float gain, string line, float echo = 0f, int octave = 0, Range? inBars = null)
    {
        string[] steps = Words(line);
        if (steps.Length != bars.Length * StepsPerBar)
            throw new FormatException($"The tune has {steps.Length} steps for {bars.Length} bars");
        return Play(instrument, gain, echo, steps, inBars, (word, _) => [Notes.Number(word) + octave * Notes.Octave]);
    }

    /// <summary>
    /// A figure that repeats over the chords, in the octave from the given note: "1", "3" and "5" are the chord's notes, "8" is
    /// the root an octave up and "x" the whole chord.
    /// </summary>
    public Song Figure(Instrument instrument, float gain, string lowest, string figure, Range? inBars = null) =>
        Play(instrument, gain, 0f, Words(figure), inBars, (word, bar) =>
        {
            int[] triad = Notes.Triad(bars[bar], Notes.Number(lowest));
            return word switch
            {
                "x" => triad,
                "8" => [triad[0] + Notes.Octave],
                _ => [triad["135".IndexOf(word, StringComparison.Ordinal)]],
            };
        });

    /// <summary>A repeating pattern in sixteenths: "x" is a hit, "o" a soft one.</summary>
    public Song Drum(Signal hit, float gain, string pattern, Range? inBars = null)
    {
        var (first, count) = (inBars ?? ..).GetOffsetAndLength(bars.Length);
        for (int i = 0; i < count * StepsPerBar * 2; i++)
        {
            char stroke = pattern[i % pattern.Length];
            if (stroke != '.')
                mix.MixRound(hit, TimeOf(first * StepsPerBar + i / 2f), stroke == 'x' ? gain : gain * 0.45f);
        }

        return this;
    }

    public SoundClip ToLoop(float peak) => mix.ToLoop(peak);

    static string[] Words(string text) => text.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    float TimeOf(float step) => (step + swing * (1f - MathF.Abs(step % 2f - 1f))) * stepSeconds;

    Song Play(Instrument instrument, float gain, float echo, string[] steps, Range? inBars, Func<string, int, int[]> notesOf)
    {
        var (first, count) = (inBars ?? ..).GetOffsetAndLength(bars.Length);
        for (int step = first * StepsPerBar; step < (first + count) * StepsPerBar; step++)
        {
            int at = step % steps.Length;
            if (steps[at] is "." or "-")
                continue;

            int held = 1 + steps.Skip(at + 1).TakeWhile(word => word == "-").Count();
            foreach (int note in notesOf(steps[at], step / StepsPerBar))
            {
                if (!notesMade.TryGetValue((instrument, note, held), out var sound))
                    notesMade[(instrument, note, held)] = sound = instrument(Notes.Hertz(note), held * stepSeconds);
                mix.MixRound(sound, TimeOf(step), gain);
                if (echo > 0f)
                    mix.MixRound(sound, TimeOf(step + EchoSteps), gain * echo);
            }
        }

        return this;
    }
}
