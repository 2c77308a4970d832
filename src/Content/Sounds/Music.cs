/*
 * Composes the loops from text for Song to play. Each method starts a Song with a tempo and one
 * chord for each bar, layers voices on it, and ends with ToLoop at the shared Peak. Tune takes a
 * written melody, Figure a one-bar pattern that goes with the chords, and Drum a single hit with
 * its own pattern. The inBars ranges count from zero and leave out their end, so 8.. is the second
 * half.
 */
using static GubboRun.Content.Instruments;

namespace GubboRun.Content;

/// <summary>The three loops, each of sixteen bars. Their second halves add voices, so that a loop has somewhere to go.</summary>
static class Music
{
    const float Peak = 0.6f;

    /// <summary>
    /// Eight steps to a bar, four bars to a line. Each bar has to fit the chord at the same place
    /// in Menu's list: the first, A4 C5 F5, lies over F.
    /// </summary>
    const string MenuTune = """
        A4 . C5 F5 - . E5 F5   | A5 - F5 D5 - - . .     | D5 . F5 Bb5 - . A5 F5  | G5 - E5 C5 - - . .
        A4 . C5 F5 - . E5 F5   | A5 - C6 A5 - . G5 E5   | F5 - D5 F5 - . G5 A5   | G5 - - - . C5 D5 E5
        F5 - - D5 F5 - Bb5 -   | G5 - - E5 G5 - C6 -    | A5 - G5 E5 - C5 E5 G5  | F5 - E5 D5 - - . .
        Bb4 . D5 G5 - . F5 D5  | E5 . G5 Bb5 - . A5 G5  | A5 - F5 C5 - . G5 F5   | E5 - - . G4 . C5 .
        """;

    const string RunTune = """
        F#5 . F#5 D5 . B4 D5 E5 | G5 - F#5 D5 - . B4 D5  | A5 . A5 F#5 . D5 F#5 G5 | E5 - - C#5 - . A4 .
        F#5 . F#5 D5 . B4 D5 E5 | G5 - A5 B5 - . G5 B5   | A5 - F#5 D5 - F#5 G5 F#5 | E5 - - - . A4 C#5 E5
        B5 - - A5 - G5 - D5     | C#5 - E5 A5 - - G5 E5  | A5 - - F#5 - E5 - C#5   | D5 - F#5 B5 - - . .
        G5 . G5 E5 . B4 E5 G5   | B5 . B5 G5 . D5 G5 B5  | A5 - E5 A5 - B5 C#6 -   | A5 - - . E5 . C#5 .
        """;

    /// <summary>
    /// The G#5 in the tenth bar belongs to the E major chord there, so changing the chord means
    /// changing the tune.
    /// </summary>
    const string VictoryTune = """
        G4 C5 E5 G5 - E5 G5 -  | A5 - - F5 A5 - C6 -    | B5 - G5 D5 - G5 A5 B5  | C6 - - - G5 - . .
        E5 . E5 A5 - G5 E5 C5  | F5 . F5 A5 - G5 F5 C5  | D5 - F#5 A5 - F#5 G5 A5 | G5 - - - D5 - B4 -
        G4 C5 E5 G5 - E5 G5 -  | G#5 - - E5 G#5 - B5 -  | A5 - E5 C5 - E5 G5 A5  | C6 - A5 F5 - - . .
        G5 . G5 C6 - G5 E5 G5  | F5 - D5 B4 - D5 E5 F5  | E5 - G5 C6 - - - .     | B5 . G5 . D5 . B4 .
        """;

    public static SoundClip Menu() => new Song(122f, "F Dm Bb C | F Am Bb C | Bb C Am Dm | Gm C F C", swing: 0.2f)
        .Tune(Marimba, 0.5f, MenuTune, echo: 0.18f)
        .Tune(Whistle, 0.11f, MenuTune, inBars: 8..)
        .Figure(Keys, 0.13f, "A3", ". . x . . x - .")
        .Figure(Pad, 0.035f, "F3", "x - - - - - - -", inBars: 8..)
        .Figure(Bass, 0.4f, "E2", "1 - . 1 5 - . 5")
        .Drum(Kick(), 0.5f, "x.......x.....o.")
        .Drum(Woodblock(), 0.16f, "....x.......x...")
        .Drum(Shaker(), 0.14f, "o.x.")
        .ToLoop(Peak);

    /// <summary>
    /// The marimba plays in bars 4 to 11 and the pad from 8, so four bars have both. The two snare
    /// lines split at 15, which gives the last bar alone the fill. The cymbal's 128 steps make
    /// eight bars, so it strikes once in each half.
    /// </summary>
    public static SoundClip Run() => new Song(150f, "Bm G D A | Bm G D A | G A F#m Bm | Em G A A")
        .Tune(Whistle, 0.27f, RunTune, echo: 0.25f)
        .Tune(Pluck, 0.2f, RunTune, octave: -1)
        .Figure(Pluck, 0.15f, "A3", ". x . x . x . x")
        .Figure(Pad, 0.04f, "F#3", "x - - - - - - -", inBars: 8..)
        .Figure(Marimba, 0.1f, "D5", "1 5 3 5 1 5 3 5", inBars: 4..12)
        .Figure(Bass, 0.4f, "E2", "1 1 8 1 1 8 1 5")
        .Drum(Kick(), 0.65f, "x...")
        .Drum(Snare(), 0.45f, "....x.......x...", inBars: ..15)
        .Drum(Snare(), 0.45f, "....x...x.o.xoxx", inBars: 15..)
        .Drum(Shaker(), 0.2f, "ooxo")
        .Drum(Cymbal(), 0.14f, "x".PadRight(8 * 16, '.'))
        .ToLoop(Peak);

    public static SoundClip Victory() => new Song(136f, "C F G C | Am F D G | C E Am F | C G C G", swing: 0.1f)
        .Tune(Brass, 0.22f, VictoryTune, echo: 0.15f)
        .Tune(Bell, 0.12f, VictoryTune, octave: 1, inBars: 8..)
        .Figure(Brass, 0.065f, "G3", "x - . x . . x .")
        .Figure(Bass, 0.4f, "E2", "1 - 5 . 1 - 5 8")
        .Drum(Kick(), 0.55f, "x.....o.x.......")
        .Drum(Snare(), 0.38f, "....x.......x.oo")
        .Drum(Shaker(), 0.16f, "x.o.")
        .Drum(Cymbal(), 0.16f, "x".PadRight(4 * 16, '.'))
        .ToLoop(Peak);
}
