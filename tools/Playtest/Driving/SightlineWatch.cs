using System.Globalization;

namespace GubboRun.Playtest;

/// <summary>
/// Builds every frame's draw list, as a window would, and looks for what hides the runner: a drawn triangle at more than half its
/// colour that the line from the eye to the runner's middle passes through. His own drawings end that line, and so don't count.
/// </summary>
public sealed class SightlineWatch
{
    /// <summary>A share of colour above which a thing hides what lies behind it.</summary>
    public const float Hides = 0.5f;

    const int MostNamed = 10;

    readonly List<string> named = [];

    public int Frames { get; private set; }

    public int Hidden { get; private set; }

    public IReadOnlyList<string> First => named;

    public void Attach(GameSession game) => game.AfterFrame += Check;

    public void Check()
    {
        if (LevelController.instance is not { Exists: true, InitializeDone: true } level || !level.MainCharacterController.Exists)
            return;

        var runner = level.MainCharacterController.Transform;
        var own = Unjudged(runner);
        var frame = DrawList.Build();
        var hiding = Find(frame, runner.Position + Vector3.Up * Sightline.RunnerMiddle, own);
        frame.Finish();
        Frames++;
        if (hiding.Count == 0)
            return;

        Hidden++;
        if (named.Count < MostNamed)
            named.Add($"frame {Time.FrameCount}: {string.Join(", ", hiding)}");
    }

    /// <summary>
    /// The runner's own meshes, and those of particles: sparks and twinkles come and go round him in a blink and leave him in sight.
    /// </summary>
    public static HashSet<Mesh> Unjudged(Transform runner)
    {
        var own = runner.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(static drawing => drawing.Mesh).OfType<Mesh>()
            .ToHashSet();
        own.UnionWith(SceneObject.FindComponents<ParticleEmitter>().Select(static emitter => emitter.Mesh).Where(static mesh => mesh != Mesh.Quad));
        return own;
    }

    /// <summary>The drawings of the screen's cameras that hide a point, with their share of colour.</summary>
    public static List<string> Find(DrawList frame, Vector3 middle, IReadOnlySet<Mesh> own)
    {
        var hiding = new List<string>();
        foreach (var pass in frame.Passes)
        {
            if (pass is not { Camera.Orthographic: false, Target: null })
                continue;
            foreach (var batch in frame.BatchesOf(pass))
            {
                if (batch.Material.Shader == Shader.Backdrop || own.Contains(batch.Mesh))
                    continue;
                foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                {
                    if (instance.Tint.W > Hides && IsOnTheLine(batch, instance, frame.Bend, pass.Eye, middle))
                        hiding.Add(string.Create(CultureInfo.InvariantCulture, $"{batch.Mesh.Name} at {instance.Tint.W:0.00}"));
                }
            }
        }
        return hiding;
    }

    static bool IsOnTheLine(in DrawBatch batch, in DrawInstance instance, WorldBend bend, Vector3 eye, Vector3 middle)
    {
        var placed = new PlacedMesh(batch.Mesh, batch.Material, instance, bend, eye);

        // The runner is bent as everything else near him is.
        var end = middle - eye;
        if (batch.Material.Bends)
            end += new Vector3(bend.OffsetAt(middle.Z), 0f);
        var corners = batch.Mesh.Triangles;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            if (RayTriangle.Along(end, placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2])) is > 0f and < 1f)
                return true;
        }
        return false;
    }
}
