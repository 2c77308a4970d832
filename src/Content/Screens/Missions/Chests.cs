/*
 * Registers one template per chest kind, each under a path that ends in the name of its
 * GLOBALTYPE. A template makes a root with a "Chest" pivot, which holds the body, the lid and a
 * burst of stars, and puts an animator on the root. The clips reach these parts by path ("Chest",
 * "Chest/Lid", "Chest/Burst"), so a node renamed in Build must be renamed in Controller too. Body
 * and Lid share the size constants, which keeps the lid seated on the body.
 */
namespace GubboRun.Content;

/// <summary>The chests of the chest screen. They face +Z, rattle when told to open, and spring open in time for the rewards.</summary>
public sealed class Chests : IContentModule
{
    const float Width = 1.6f;
    const float Depth = 1.05f;
    const float BodyHeight = 0.72f;
    const float Radius = Depth / 2f;
    const float BandX = 0.56f;
    const float OpenSeconds = 1.09f;
    /// <summary>
    /// Lies between the lid's keys at 0.66 and 0.88, so the burst starts while the lid is swinging
    /// up.
    /// </summary>
    const float BurstTime = 0.72f;

    readonly record struct Look(Color Wood, Color Metal, Color Gem);

    public void Register(ContentRegistry registry)
    {
        var best = new Look(Palette.Danger, Palette.Coin, Palette.Energy);
        Add(GLOBALTYPE.Chest_Good, new Look(Color.Hex("#cf8140"), Palette.Coin, Palette.Go));
        Add(GLOBALTYPE.Chest_Better, new Look(Palette.Action, Palette.Coin, Palette.White));
        Add(GLOBALTYPE.Chest_Best, best);
        Add(GLOBALTYPE.Chest_Mystery, new Look(Palette.TitleShade, Palette.Coin, Color.Hex("#ff7ad9")));

        // The chest from the slot, whose kind is not known until it opens.
        Add(GLOBALTYPE.None, best);

        // The build waits in a lambda until the registry asks for it. Renaming a GLOBALTYPE member
        // changes the path here, so code that loads a chest by a written path has to follow.
        void Add(GLOBALTYPE type, Look look) => registry.Template($"Prefabs/Misc/Chests/{type}", () => Build(type.ToString(), look));
    }

    static SceneObject Build(string name, Look look)
    {
        var root = Template.Create(name);
        var chest = root.AddPivot("Chest", turn: (0f, -18f, 0f));
        chest.AddModel("Body", Body(look), Materials.Character);
        // The pivot is on the top back edge of the body, at z = -0.525, so a turn about X swings
        // the lid on its hinge. Lid moves its shapes forward by the same Radius to bring them back
        // over the body.
        chest.AddModel("Lid", Lid(look), Materials.Character, at: (0f, BodyHeight, -Radius));

        var burst = chest.AddPivot("Burst", (0f, BodyHeight + 0.2f, 0.2f));
        burst.Stars(Palette.Coin, Palette.White);
        burst.Sparkle(Palette.Coin, Palette.White).Streaming(9f);
        // Off until the Active track of the "Open" clip turns it on.
        burst.SetActive(false);
        root.Add<Animator>().Controller = Controller();
        return root;
    }

    static Shape Body(Look look)
    {
        const int Planks = 3;
        // Three planks of 0.24 make up the 0.72 of the body. They are darkened by 0.2, 0.12 and
        // 0.04 from the bottom up.
        const float Plank = BodyHeight / Planks;
        return new Shape()
            .Repeat(Planks, (0f, Plank, 0f), (plank, i) =>
                plank.Block(look.Wood.Darker(0.2f - (0.08f * i)), 0, (Width, Plank, Depth), bevel: 0.025f))
            .Box(look.Metal, (0f, 0.06f, 0f), (Width + 0.1f, 0.14f, Depth + 0.1f), bevel: 0.03f)
            .Box(look.Metal, (0f, BodyHeight - 0.06f, 0f), (Width + 0.1f, 0.12f, Depth + 0.1f), bevel: 0.03f)
            .Mirrored(side => side
                .Block(look.Metal.Darker(0.08f), (BandX, 0f, 0f), (0.2f, BodyHeight - 0.02f, Depth + 0.07f), bevel: 0.02f)
                .Repeat(2, (0f, 0.2f, 0f), rivet => rivet.Sphere(look.Metal.Lighter(0.5f), (BandX, 0.26f, Radius + 0.035f), 0.04f, sides: 8))
                .Torus(look.Metal, ((Width / 2f) + 0.04f, 0.36f, 0f), 0.14f, 0.035f, turn: (0f, 0f, 90f)))
            .Dome(Palette.CoinShade, (0f, BodyHeight, 0f), (0.72f, 0.2f, 0.44f))
            .Repeat(14, 0, (coin, i) => coin.At(CoinPlace(i), (25f + (i * 37 % 40), i * 67f, 0f), flat =>
                flat.Cylinder(Palette.Coin.Lighter(i % 3 * 0.15f), 0, (0f, 0.035f, 0f), 0.13f, sides: 12)));
    }

    /// <summary>Spreads the coins over the heap in a sunflower spiral.</summary>
    static Xyz CoinPlace(int index)
    {
        // The 14 is the number of coins in Body and must change with it. The root spreads the
        // coins evenly over the area, and 2.4 radians is close to the golden angle, so no spokes
        // form. Coin 0 lies in the middle at height 0.96; coin 13 has a reach of 0.96 and lies at
        // 0.83.
        var reach = MathF.Sqrt(index / 14f);
        var (sin, cos) = MathF.SinCos(index * 2.4f);
        return (cos * reach * 0.6f, BodyHeight + 0.24f - (reach * reach * 0.14f), sin * reach * 0.32f);
    }

    /// <summary>Built around its hinge, at the back.</summary>
    static Shape Lid(Look look) => new Shape().At((0f, 0f, Radius), lid => lid
        .Extrude(Paint.Shaded(look.Wood, 0.12f), Arch(Radius), 0, Width, bevel: 0.03f, turn: (0f, 90f, 0f))
        .Mirrored(side => side.Extrude(look.Metal, Arch(Radius + 0.04f), (BandX, 0.005f, 0f), 0.2f, bevel: 0.02f, turn: (0f, 90f, 0f)))
        .Box(look.Metal, (0f, 0.06f, 0f), (Width + 0.1f, 0.1f, Depth + 0.1f), bevel: 0.03f)
        .Box(look.Wood.Darker(0.5f), (0f, 0.01f, 0f), (Width - 0.14f, 0.03f, Depth - 0.14f))
        .RoundBox(look.Metal.Lighter(0.15f), (0f, -0.02f, Radius + 0.07f), (0.38f, 0.44f, 0.12f), 0.05f)
        .Sphere(look.Gem, (0f, -0.02f, Radius + 0.13f), (0.11f, 0.13f, 0.06f)));

    /// <summary>
    /// Eleven points over half a circle, from (radius, 0) through (0, radius) at i = 5 to (-radius,
    /// 0), so the straight side is at the bottom, where the lid meets the body.
    /// </summary>
    static Xy[] Arch(float radius) =>
        [.. Enumerable.Range(0, 11).Select(i => (Xy)(radius * MathF.Cos(i * MathF.PI / 10f), radius * MathF.Sin(i * MathF.PI / 10f)))];

    static AnimatorController Controller()
    {
        var waiting = new ClipBuilder("Waiting", 1.4f, loops: true)
            .Scale("Chest", (0f, 1f, 1f, 1f), (0.7f, 0.98f, 1.04f, 0.98f), (1.4f, 1f, 1f, 1f));
        // The tracks overlap on purpose: the rattle ends at 0.52, the chest is squashed at 0.62,
        // leaves the ground after 0.64 and lands at 1. The lid swings past its rest to -118
        // degrees and settles at -102.
        var open = new ClipBuilder("Open", OpenSeconds)
            .Turn("Chest", (0f, 0f, 0f, 0f), (0.1f, 0f, 0f, 5f), (0.2f, 0f, 0f, -7f), (0.3f, 0f, 0f, 8f), (0.4f, 0f, 0f, -8f), (0.52f, 0f, 0f, 0f))
            .Scale("Chest", (0f, 1f, 1f, 1f), (0.45f, 1f, 1f, 1f), (0.62f, 1.15f, 0.78f, 1.15f),
                (0.78f, 0.92f, 1.16f, 0.92f), (OpenSeconds, 1f, 1f, 1f))
            .Move("Chest", (0f, 0f, 0f, 0f), (0.64f, 0f, 0f, 0f), (0.82f, 0f, 0.25f, 0f), (1f, 0f, 0f, 0f))
            .Turn("Chest/Lid", (0f, 0f, 0f, 0f), (0.66f, 0f, 0f, 0f), (0.88f, -118f, 0f, 0f), (OpenSeconds, -102f, 0f, 0f))
            .Active("Chest/Burst", (0f, false), (BurstTime, true));

        var controller = new AnimatorController("Chest").Triggers("Open");
        // The trigger leads out of "Waiting". "Open" is given no way out, so an opened chest stays
        // in that state.
        controller.State("Waiting", waiting).To("Open", 0f, "Open");
        controller.State("Open", open);
        return controller;
    }
}
