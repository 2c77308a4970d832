namespace GubboRun.Content;

/// <summary>The coin. Its face is a texture, so that the level can swap it for the ten-coin's.</summary>
static class CoinLooks
{
    const float Radius = 0.55f;
    const int Sides = 14;

    public static readonly Texture Texture = Face("Coin", "#ffc93c", "#f0a01c", """
        <path d="M64 31 74 52 97 55 80 71 84 94 64 83 44 94 48 71 31 55 54 52Z" fill="#e08a12" transform="translate(0 4)"/>
        <path d="M64 31 74 52 97 55 80 71 84 94 64 83 44 94 48 71 31 55 54 52Z" fill="#fff8d6"/>
        """);

    public static readonly Texture TenCoinTexture = Face("TenCoin", "#8a63ff", "#5a3bc9", """
        <g fill="none" stroke="#ffffff" stroke-width="11" stroke-linecap="round" stroke-linejoin="round">
          <path d="M35 52 45 44V84"/><ellipse cx="78" cy="64" rx="13" ry="20"/>
        </g>
        """);

    // A coin looks the same after half a turn, and lingers face-on, where it reads best. One further down the road is further into
    // its turn, so that a row ripples and is never all edge-on at once. The level counts the seconds of the turn.
    public static readonly Material Material = new(Shader.Gleam)
    {
        Name = "Coin",
        MainTexture = Texture,
        Spin = new MeshSpin(Vector3.UnitY, "_AnimationElapsed", LevelController.CoinMaterialAnimationElapsedReset)
        {
            TurnRadians = MathF.PI,
            Linger = 0.3f,
            PhasePerUnit = 0.17f,
        },
    };

    public static readonly Mesh Mesh = new Shape()
        .Around(2, s => s.Disc(Palette.White, (0, 0, -0.1f), Radius, sides: Sides, textured: true))
        .Extrude(Palette.CoinShade.Mix(Palette.Coin, 0.55f), Outline.Circle(Radius, Sides), 0, 0.19f)
        .Build("Coin");

    static Texture Face(string name, string field, string groove, string emblem) => SvgSprites.Render(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
          <rect width="128" height="128" fill="#e8960f"/>
          <circle cx="64" cy="64" r="58" fill="#ffdf6b"/>
          <circle cx="64" cy="64" r="49" fill="{groove}"/>
          <circle cx="64" cy="66" r="45" fill="{field}"/>
          {emblem}
        </svg>
        """).Texture;
}
