/*
 * Lays out seven pieces of the ruin and builds the clip that clears them away. Build grows the
 * pieces from the private shape methods, gives every piece its own tracks in one shared clip, and
 * hands that clip to the stage's Repairable. The pieces must exist before the clip, which reads
 * their positions and paths.
 */
using static GubboRun.Content.TownColours;

namespace GubboRun.Content;

/// <summary>What is left of the old house. It is flung away as the foundations are laid.</summary>
static class Rubble
{
    /// <summary>
    /// Length of the clip and time of its last keys, which have to agree for the pieces to be gone
    /// just as it ends.
    /// </summary>
    const float ClearingSeconds = 0.7f;

    public static void Build(RepairStage stage)
    {
        SceneObject[] pieces =
        [
            stage.Grow("Corner", (-3.4f, 0, 0.8f), BrokenWall([6, 6, 5, 3, 2])),
            stage.Grow("Wall", (2.4f, 0, 1.6f), BrokenWall([2, 3, 3, 4])),
            stage.Grow("Chimney", (4.3f, 0, 0.8f), Chimney()),
            stage.Grow("Heap", (0.1f, 0, -0.4f), Heap(1).Add(FallenRoof(), (0.5f, 0.9f, 0.2f), (-35, 10, -24))),
            stage.Grow("LeftHeap", (-3.4f, 0, -1.6f), Heap(0.6f)),
            stage.Grow("Door", (3.2f, 0, -1.5f), Heap(0.55f).Add(Door(), (0.1f, 0, -0.9f), (32, 0, 14))),
            stage.Grow("Barrier", (-1.2f, 0, -3.4f), Barrier()),
        ];

        var clearing = new ClipBuilder("Disappear", ClearingSeconds);
        foreach (var piece in pieces)
        {
            // Sets both the flight and the spin, so pieces leave on the side where they stand. The
            // corner at -3.4 gets a move of -3.4 and a turn of 68 degrees, while the heap at 0.1
            // goes almost straight up.
            float outwards = piece.Transform.LocalPosition.X;
            clearing.Move(RepairStage.PathOf(piece), (0f, 0f, 0f, 0f), (ClearingSeconds, outwards, 4f, 0f))
                .Turn(RepairStage.PathOf(piece), (0f, 0f, 0f, 0f), (ClearingSeconds, 0f, 0f, -20f * outwards))
                .Scale(RepairStage.PathOf(piece), (0f, 1f), (0.15f, 1.1f), (ClearingSeconds, 0f));
        }

        stage.Focus((0, 1, 0), isBig: true);
        (stage.Repairable.disappearClip, stage.Repairable.disappearAnimStageID) = (clearing, 1);
        stage.Repairable.disableAfterDisappear = true;
    }

    /// <summary>Columns of bricks, each as many high as given.</summary>
    static Shape BrokenWall(int[] heights) => new Shape().Repeat(heights.Length, (0.86f, 0, 0), (column, x) =>
        column.Repeat(heights[x], (0, 0.52f, 0), (s, y) => s.Block(
            Brick.Mix(Plaster, (x + y * 2) % 3 * 0.14f), (-1.7f + y % 2 * 0.35f, 0, 0), (0.84f, 0.5f, 0.6f), 0.05f, (0, (x * y) % 3 * 4, 0))));

    /// <summary>
    /// Seven courses of 0.55 reach 3.85, so the ring at 4 rests on top.
    /// </summary>
    static Shape Chimney() => new Shape().At(0, (0, 0, -6), s => s
        .Repeat(7, (0, 0.55f, 0), (course, i) => course.Block(Brick.Darker(i % 2 * 0.12f), 0, (1, 0.55f, 1), 0.06f, (0, i % 3 * 9, 0)))
        .Torus(Timber, (0, 4, 0), 0.42f, 0.2f)
        .Sphere(Palette.Action, (0, 4.35f, 0), (0.4f, 0.33f, 0.3f))
        .Sphere(Palette.Action, (-0.25f, 4.72f, 0), 0.25f)
        .Cone(Palette.Coin, (-0.44f, 4.72f, 0), (-0.72f, 4.68f, 0), 0.09f)
        .Sphere(Palette.Ink, (-0.3f, 4.78f, -0.22f), 0.05f, 6));

    /// <summary>
    /// The size scales the whole drawing, so one recipe serves the heaps of 1, 0.6 and 0.55.
    /// </summary>
    static Shape Heap(float size) => new Shape().At(0, 0, size, s => s
        .Rock(Paint.Shaded(Stone), 0, (2.3f, 1.3f, 1.5f), 5)
        .Around(7, (stones, i) => stones.Rock(Stone.Darker(i % 3 * 0.1f), (0, 0.2f, 1.7f + i % 2 * 0.5f), 0.35f + i % 3 * 0.12f, i))
        .Around(5, (bricks, i) => bricks.Box(Brick, (0.3f, 0.85f, 1.2f), (0.8f, 0.4f, 0.45f), 0.05f, (20, i * 50, i * 15)))
        .Beam(Timber, (-0.4f, 0.5f, 0), (-1.5f, 2.9f, 0.2f), 0.32f)
        .Beam(DarkTimber, (-1.9f, 0.3f, -1), (0.1f, 2.3f, 0.5f), 0.28f));

    /// <summary>
    /// Integer division thins the rows towards the top: 4, 4, 3 and 3 tiles.
    /// </summary>
    static Shape FallenRoof() => new Shape().Repeat(4, (0, 0.45f, 0.04f), (row, y) =>
        row.Repeat(4 - y / 2, (0.62f, 0, 0), (s, x) =>
            s.Box(Iron.Lighter((x + y) % 2 * 0.12f + 0.15f), (-0.6f, 0, -0.5f), (0.6f, 0.55f, 0.12f), 0.04f)));

    static Shape Door() => new Shape()
        .Extrude(Teal.Mix(Stone, 0.3f), Outline.Arch(1.2f, 2.1f), 0, 0.15f)
        .Sphere(Palette.Coin, (0.35f, 0.95f, -0.12f), 0.1f, 8);

    /// <summary>
    /// The six boards have their places 0.44 apart from -1.1 to 1.1, which centres them on the
    /// posts at -1 and 1.
    /// </summary>
    static Shape Barrier() => new Shape()
        .Mirrored(s => s.Block(Palette.Paper, (1, 0, 0.1f), (0.16f, 1.1f, 0.16f)))
        .Repeat(6, (0.44f, 0, 0), (s, i) => s.Box(i % 2 == 0 ? Palette.Coin : Palette.Ink, (-1.1f, 0.85f, 0), (0.44f, 0.4f, 0.1f)));
}
