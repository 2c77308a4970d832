/*
 * Furnishes the repair stages of the basement's computer, one public method for each machine. A
 * method places named pieces on the stage with Grow, Drop and Lights, points the focus, and may
 * give WhenPowered a looping animation. Pieces that the loop moves are kept in variables, because
 * PathOf needs them, and a piece used as a parent must exist before its children. The two boards
 * share AddBoard, which returns the point that their faces are arranged around.
 */
using static GubboRun.Content.RepairStage;
using static GubboRun.Content.TownColours;

namespace GubboRun.Content;

/// <summary>The computer in the basement, a family of machines: two boards, an eye, a panel of lamps and the processor between them.</summary>
static class ComputerStages
{
    /// <summary>
    /// The boards stand this far either side of the processor at 0. A board is 2.05 wide, so its
    /// inner edge is at 1.425, clear of the monitor's 1.15.
    /// </summary>
    public const float BoardX = 2.45f, EyeX = -4.75f, PanelX = 5.2f;

    const float BoardY = 2.1f;

    public static void Motherboard(RepairStage stage)
    {
        var head = AddBoard(stage, -BoardX, Color.Hex("#3fc97a"));
        stage.Grow("Lips", head + new Vector3(0, -0.5f, -0.1f), new Shape()
            .Sphere(Palette.Danger, (0, -0.06f, 0), (0.26f, 0.11f, 0.08f))
            .Mirrored(s => s.Sphere(Palette.Danger, (0.11f, 0.05f, 0), (0.17f, 0.1f, 0.08f))));
        stage.Drop("Bow", head + new Vector3(-0.45f, 0.75f, -0.1f), new Shape().At(0, (0, 0, 18), bow => bow
            .Mirrored(s => s.Extrude("#ff8fc4", [(0, 0), (0.6f, 0.36f), (0.6f, -0.36f)], 0, 0.24f, 0.05f))
            .Sphere(Palette.Danger, (0, 0, -0.08f), 0.17f)));
    }

    public static void Fatherboard(RepairStage stage)
    {
        var head = AddBoard(stage, BoardX, Palette.Action);
        stage.Grow("Moustache", head + new Vector3(0, -0.42f, -0.15f), new Shape()
            .Mirrored(s => s.Tube(Palette.Ink, [(0.06f, 0.02f, 0), (0.35f, -0.1f, 0), (0.66f, 0.1f, 0)], 0.15f, 0.03f, 8, 4)));
        stage.Drop("Hat", head + new Vector3(0.2f, 0.68f, 0), new Shape().At(0, (0, 0, -10), hat => hat
            .Cylinder(Palette.Ink, 0, (0, 0.08f, 0), 0.68f, sides: 14)
            .Cylinder(Palette.Danger, 0, (0, 0.22f, 0), 0.45f, sides: 14)
            .Dome(Palette.Ink.Lighter(0.1f), (0, 0.22f, 0), (0.45f, 0.4f, 0.45f))));
    }

    public static void OcularUnit(RepairStage stage)
    {
        // Eye and lid share this centre, so the lid turns about the middle of the ball.
        Vector3 foot = new(EyeX, 0, -0.2f), centre = foot with { Y = 2.9f };
        // The stalk ends at 2.3, a little inside the ball, whose lowest point is 2.9 - 0.78 =
        // 2.12.
        stage.Grow("Stalk", foot, new Shape()
            .Lathe(Paint.Shaded(Palette.Danger), 0, [(0.8f, 0), (0.8f, 0.3f), (0.5f, 0.75f), (0, 0.8f)], 16)
            .Cylinder(Iron, 0, (0, 2.3f, 0), 0.13f)
            .Repeat(5, (0, 0.26f, 0), s => s.Torus(Steel, (0, 0.95f, 0), 0.24f, 0.08f)));
        var eye = stage.Drop("Eye", centre, new Shape()
            .Sphere(Palette.White, 0, 0.78f, 18)
            .Sphere(Teal, (0, 0, -0.62f), (0.44f, 0.44f, 0.2f), 16)
            .Sphere(Palette.Ink, (0, 0, -0.76f), (0.23f, 0.23f, 0.1f))
            .Sphere(Palette.White, (-0.14f, 0.14f, -0.83f), 0.07f, 8));
        var lid = stage.Drop("Lid", centre, new Shape().At(0, (-4, 0, 0), s => s
            .Dome(Paint.Shaded(Palette.Danger), 0, 0.92f, 18, closed: true)
            .Torus(Palette.DangerShade, 0, 0.9f, 0.07f, sides: 18)));
        // As a child of the eye, the glint is placed from the ball's centre and follows its gaze.
        var glint = stage.Lights("Glint", new Shape().Torus(Palette.Energy.Glowing(), (0, 0, -0.74f), 0.34f, 0.07f, (90, 0, 0)), eye);

        const float Open = 42f, Shut = -60f;
        stage.Focus(centre - Vector3.Up);
        // Keys are a time and then three angles. The eye looks to one side until 1.6, to the other
        // until 3.2, and is back at rest by 3.6; the lid blinks between 4.2 and 4.5. Both end as
        // they began, so the 5-second loop has no jump.
        stage.WhenPowered(5f, [glint], loop => loop
            .Turn(
                PathOf(eye), (0f, 0f, 0f, 0f), (0.4f, 0f, -35f, 0f), (1.6f, 0f, -35f, 0f),
                (2f, 8f, 25f, 0f), (3.2f, 8f, 25f, 0f), (3.6f, 0f, 0f, 0f))
            .Linear()
            .Turn(PathOf(lid), (0f, Open, 0f, 0f), (4.2f, Open, 0f, 0f), (4.32f, Shut, 0f, 0f), (4.5f, Open, 0f, 0f)));
    }

    public static void IndicatoryUnit(RepairStage stage)
    {
        // dial is an offset from the panel's centre. The panel is 0.6 deep, so -0.33 puts the dial
        // just in front of its face at -0.3.
        Vector3 centre = new(PanelX, 3.1f, 0.6f), dial = new(-0.7f, 0, -0.33f);
        var panel = stage.Drop("Panel", centre, new Shape()
            .RoundBox(Paint.Shaded(Palette.Coin), 0, (2.7f, 1.45f, 0.6f), 0.18f)
            .Torus(Iron, dial, 0.48f, 0.07f, (90, 0, 0))
            .Disc(Palette.Paper, dial, 0.48f, sides: 16)
            .Repeat(5, 0, (s, i) =>
                s.Disc(i < 3 ? Palette.Go : Palette.Danger, dial + new Vector3(Outline.Spoke(i * 35 - 70) * 0.33f, -0.03f), 0.06f))
            .Add(Lamps(_ => true, bulb => bulb.Darker(0.5f), 0.17f)));
        // The needle is its own piece with its origin at the middle of the dial, so turning it
        // swings the tip.
        var needle = stage.Grow("Needle", centre + dial - new Vector3(0, 0, 0.08f), new Shape()
            .Beam(Palette.Ink, 0, (-0.36f, 0.1f, 0), 0.06f)
            .Sphere(Palette.Ink, 0, 0.09f, 8));
        // Lit lamps are slightly larger than the dim ones in the panel, 0.2 against 0.17, and so
        // cover them.
        var odd = stage.Lights("Odd", Lamps(i => i % 2 == 1, bulb => bulb.Lighter().Glowing(), 0.2f), panel);
        var even = stage.Lights("Even", Lamps(i => i % 2 == 0, bulb => bulb.Lighter().Glowing(), 0.2f), panel);

        stage.Focus(centre);
        // The list of lights is empty, as the loop switches Odd and Even itself, each for half of
        // the 1.2 seconds.
        stage.WhenPowered(1.2f, [], loop => loop
            .Active(PathOf(odd), (0f, true), (0.6f, false))
            .Active(PathOf(even), (0f, false), (0.6f, true))
            .Turn(PathOf(needle), (0f, 0f, 0f, -95f), (0.5f, 0f, 0f, -135f), (0.8f, 0f, 0f, -115f), (1.2f, 0f, 0f, -95f)));

        // Six lamps in two rows of three: lamp 4 is in column 1 of row 1, at 0.58, -0.27. The
        // division i / 3 must stay whole. Colours start again if Bulbs has fewer than six.
        static Shape Lamps(Func<int, bool> isShown, Func<Color, Color> tint, float radius) => Enumerable.Range(0, 6).Where(isShown).Aggregate(
            new Shape(), (s, i) => s.Sphere(tint(Bulbs[i % Bulbs.Length]), (0.15f + i % 3 * 0.43f, 0.27f - i / 3 * 0.54f, -0.3f), radius, 10));
    }

    public static void Processor(RepairStage stage)
    {
        Vector3 foot = new(0, 0, -0.3f), screen = foot with { Y = 2.05f };
        stage.Grow("Cabinet", foot, new Shape()
            .RoundBox(Paint.Shaded(Steel), (0, 0.55f, 0), (2.1f, 1.1f, 1.4f), 0.15f)
            .Repeat(2, (0, 0.3f, 0), (row, y) => row.Repeat(5, (0.34f, 0, 0), (s, x) =>
                s.Box((x + y * 2) % 4 == 0 ? Palette.Danger : Iron, (-0.68f, 0.42f, -0.72f), (0.26f, 0.2f, 0.1f), 0.03f)))
            .Cylinder(Iron, (0, 1, 0), (0, 1.4f, 0), 0.35f));
        // The dead screen and its flat eyes lie at -0.68 and -0.7, so the lit Face at -0.73 hides
        // them once it shows.
        var monitor = stage.Drop("Monitor", screen, new Shape()
            .RoundBox(Paint.Shaded(Apricot), 0, (2.3f, 1.6f, 1.3f), 0.3f, steps: 2)
            .Polygon(DeadScreen, Outline.RoundedRect((1.8f, 1.15f), 0.22f), (0, 0, -0.68f))
            .Mirrored(s => s.Panel(Iron, (0.42f, 0.08f, -0.7f), (0.36f, 0.07f))));
        var brain = stage.Drop("Brain", screen + new Vector3(0, 0.8f, 0), new Shape()
            .Cylinder(Iron, 0, (0, 0.14f, 0), 0.72f, sides: 14)
            .Around(7, s => s.Sphere(Paint.Shaded("#ff9ccb"), (0, 0.33f, 0.38f), 0.28f, 10))
            .Mirrored(s => s.Sphere("#ffb3d8", (0.2f, 0.58f, -0.05f), 0.3f, 10)));
        brain.AddModel(
            "Jar", new Shape().Dome(Palette.Energy.Lighter(0.6f).Alpha(0.3f), (0, 0.14f, 0), (0.74f, 0.95f, 0.74f), 16), Materials.Glass);

        var face = stage.Lights("Face", new Shape()
            .Polygon(Paint.Glowing(Paint.Rising("#37d6e8", "#9cf6ff")), Outline.RoundedRect((1.8f, 1.15f), 0.22f), (0, 0, -0.73f))
            .Tube(Palette.Ink, [(-0.3f, -0.2f, -0.76f), (0, -0.36f, -0.76f), (0.3f, -0.2f, -0.76f)], 0.05f, steps: 4)
            .Mirrored(s => s.Disc(Palette.Danger.Lighter(0.4f).Glowing(), (0.62f, -0.2f, -0.76f), (0.15f, 0.1f))), monitor);
        // The eyes have their own origin at 0.14, so the blink squashes them where they are.
        var eyes = face.AddModel("Eyes", new Shape().Mirrored(s => s.Disc(Palette.Ink, (0.4f, 0, 0), (0.12f, 0.19f))), at: (0, 0.14f, -0.76f));

        stage.Focus(screen);
        // The sine goes through whole cycles, keeping the brain between 0.95 and 1.05 of its size
        // and joining the loop's ends. The blink starts at 2.6 and is over by 2.85 of the 3
        // seconds.
        stage.WhenPowered(3f, [face], loop => loop
            .Sampled(PathOf(brain), Channel.Scale, t => new Vector3(1f + 0.05f * MathF.Sin(t * 3f * MathF.Tau)), 24)
            .Linear()
            .Scale(PathOf(eyes), (2.6f, 1f, 1f, 1f), (2.7f, 1.3f, 0.1f, 1f), (2.85f, 1f, 1f, 1f)));
    }

    /// <summary>A circuit board with chips for eyes, on a stand. Returns the middle of its face.</summary>
    static Vector3 AddBoard(RepairStage stage, float x, Color colour)
    {
        Vector3 centre = new(x, BoardY, 0.3f), face = centre + new Vector3(0, 0.55f, -0.15f);
        // The contacts rise from 0.5 to 0.9 and the board's lower edge is at 0.8, so the board
        // looks plugged in.
        stage.Grow("Stand", centre with { Y = 0 }, new Shape()
            .Block(Iron, 0, (2.2f, 0.5f, 1), 0.1f)
            .Repeat(7, (0.26f, 0, 0), s => s.Block(Palette.Coin, (-0.78f, 0.5f, 0), (0.15f, 0.4f, 0.12f))));
        stage.Drop("Board", centre, new Shape()
            .Extrude(Paint.Shaded(colour), Outline.RoundedRect((2.05f, 2.6f), 0.25f), 0, 0.26f, 0.05f)
            .Mirrored(s => s
                .Panel(Palette.Coin, (0.8f, -0.3f, -0.16f), (0.06f, 0.9f))
                .Panel(Palette.Coin, (0.62f, -0.75f, -0.16f), (0.42f, 0.06f))
                .Disc(Palette.Coin, (0.8f, 0.15f, -0.16f), 0.1f)
                .Cylinder(Palette.Danger, (0.72f, -1.03f, -0.1f), (0.72f, -1.03f, -0.35f), 0.13f))
            .Box(Palette.Coin, (0, -0.78f, -0.18f), (0.52f, 0.52f, 0.12f), 0.03f, (0, 0, 45))
            .Sphere(Palette.Paper, (0, -0.78f, -0.24f), 0.13f, 8));
        // Placed from face, like the features that the callers add, so moving face moves them all.
        stage.Grow("Chips", face, new Shape().Mirrored(s => s
            .Repeat(3, (0.15f, 0, 0), pin => pin.Box(Palette.Ink, (0.28f, 0.34f, 0), (0.06f, 0.2f, 0.06f)))
            .Box(Palette.White, (0.43f, 0.05f, 0), (0.56f, 0.56f, 0.16f), 0.06f)
            .Disc(Palette.Ink, (0.39f, 0.02f, -0.11f), 0.15f)));
        stage.Focus(centre);
        return face;
    }
}
