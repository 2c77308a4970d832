/*
 * Adds a moving part to an obstacle and returns the clip that plays it, or null where there is no
 * reaction. Each helper adds a named model under graphics, and the clip finds it again by that
 * name, or by a path such as Pigeon/Wings, so both sides must use the same constants. The wings
 * and the headlight glare start inactive, and the clip switches them on.
 */
namespace GubboRun.Content;

/// <summary>What the town's obstacles do when the runner comes: pigeons take off and drivers flash their lights.</summary>
static class StreetReactions
{
    const string Pigeon = "Pigeon", Wings = "Wings", Lights = "Lights";

    /// <summary>
    /// The pigeon belongs to the low obstacle that StreetObstacles draws as crates. Ramps get no
    /// lights because their trailer has no face with headlamps.
    /// </summary>
    public static AnimationClip? Add(SceneObject graphics, ObstacleKind kind, int variant) => kind.Form switch
    {
        ObstacleForm.Low when variant == 1 => AddPigeon(graphics, kind),
        ObstacleForm.LongLow or ObstacleForm.LongTall => AddHeadlights(graphics),
        _ => null,
    };

    static AnimationClip AddPigeon(SceneObject graphics, ObstacleKind kind)
    {
        const float TakeOff = 0.9f, Gone = 2.6f;
        // Keys for the wings, 1.7 / 20 = 0.085 seconds apart, so two make a full beat. The last
        // falls at 2.515, just before the bird vanishes at Gone.
        const int Flaps = 20;
        var grey = Color.Hex("#aeb6dc");
        var body = new Shape()
            .Sphere(Paint.Rising(Palette.White, grey), (0, 0.3f, 0), (0.27f, 0.27f, 0.42f), 6)
            .Sphere(Paint.Rising("#4fc2b0", grey.Darker(0.25f)), (0, 0.63f, 0.27f), 0.19f, 6)
            .Cone(Palette.Coin, (0, 0.62f, 0.4f), (0, 0.58f, 0.62f), 0.07f, 4)
            .Box(grey.Darker(0.35f), (0, 0.4f, -0.5f), (0.3f, 0.06f, 0.36f), turn: (20, 0, 0))
            .Mirrored(s => s.Box(Palette.Ink, (0.16f, 0.68f, 0.34f), 0.06f));
        var wings = new Shape().Mirrored(s => s.Face(grey, (0.1f, 0, 0.25f), (0.6f, 0.4f, 0.2f), (0.95f, 0.5f, -0.2f), (0.1f, 0, -0.25f)));
        var bird = graphics.AddModel(Pigeon, body, at: (kind.Width / 2 - 0.7f, kind.Height - 0.08f, 0.5f), turn: (0, 110, 0));
        bird.Transform.LocalScale = new Vector3(1.25f);
        var folded = bird.AddModel(Wings, wings, Materials.TwoSided, (0, 0.42f, 0));
        folded.SetActive(false);
        folded.Unmerged();

        // A wing beat is the pair turned upside down and back.
        var beats = Enumerable.Range(0, Flaps).Select(i => (float.Lerp(TakeOff, Gone, (float)i / Flaps), 1f, i % 2 == 0 ? 1f : -0.7f, 1f));
        // The bird turns first, starts to move 0.1 seconds before its wings appear, and is hidden
        // at the end. The keys at 0 put bird and wings back in their starting state.
        return new ClipBuilder("TakeOff", Gone)
            .Turn(Pigeon, (0, 0, 0, 0), (0.25f, 0, 65, 0), (0.7f, 0, 65, 0), (TakeOff + 0.2f, -30, -40, 0))
            .Move(Pigeon, (TakeOff - 0.1f, 0, 0, 0), (TakeOff + 0.5f, 0.9f, 2.2f, 0.6f), (Gone, 4, 12, 5))
            .Scale($"{Pigeon}/{Wings}", [.. beats])
            .Active($"{Pigeon}/{Wings}", (0, false), (TakeOff, true))
            .Active(Pigeon, (0, true), (Gone, false));
    }

    static AnimationClip AddHeadlights(SceneObject graphics)
    {
        // Uses the right headlamp's place but brings the glow forward to z = -0.2, clear of the
        // lamp, and mirrors it for the left.
        var glare = new Shape().Mirrored(s => s.Halo(Color.Hex("#fff2a8"), StreetVehicles.Headlamp with { Z = -0.2f }, 0.7f, core: 0.25f));
        var lights = graphics.AddModel(Lights, glare, Materials.Glow);
        lights.SetActive(false);
        lights.Unmerged();
        // Two flashes, one from 0.3 to 0.5 and a longer one from 0.65 to 1.
        return new ClipBuilder("Flash", 1.2f).Active(Lights, (0, false), (0.3f, true), (0.5f, false), (0.65f, true), (1, false));
    }
}
