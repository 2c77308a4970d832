/*
 * Drives four visual systems without a window: road curves, pooled effects, timed fades and an
 * oblique camera. Each test runs its body through Isolated.Run and creates a HeadlessHost before
 * any scene object, then steps that host to move time on and checks the state left behind. The
 * curve test also writes static state, namely Gval.PlayerTransform, Time.Scale and the shader
 * globals.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class WorldVisualsTests
{
    [Fact]
    public void CurvesLeapfrogAheadOfThePlayerAndFadeInOnRealTime() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var player = Gval.PlayerTransform = new SceneObject("Player").Transform;
        var curves = new SceneObject("Curves").Add<CurveController>();
        var settings = new CurveController.CurveSettings { CurveGap = new(0, 1), CurveLength = new(100, 101), HCurve2Strength = 0.002f };
        curves.ChangeCurveSettings(settings);
        // At a tenth of normal speed, a fade on scaled time would fall far short of the quarter
        // strength expected below, 0.0005 of 0.002.
        Time.Scale = 0.1f;

        player.Position = new Vector3(0, 0, 25.9f);
        host.StepFrames(15);
        Assert.Equal((new RangedInt(25, 125), new RangedInt(125, 225)), (curves.HCurve1Range, curves.HCurve2Range));
        Assert.Equal(0.0005f, ShaderGlobals.GetFloat("_Curve1Strength"), 5);

        // No frame is stepped between places, so the deviation must come from the player's
        // position at the call. It changes sign at 75, halfway through the first curve's 25 to
        // 125.
        foreach (var (z, deviation) in new[] { (50f, 0.001f), (75f, 0f), (100f, -0.001f), (125f, 0f), (130f, 0.002f) })
        {
            player.Position = new Vector3(0, 0, z);
            Assert.Equal(deviation, curves.GetXDeviation());
        }

        // The player stands at 130, past the first curve's end, so that curve moves to 225, where
        // the second ends. Giving the same settings again must not restart it.
        host.StepFrames(20);
        curves.ChangeCurveSettings(settings);
        Assert.Equal((225f, 1f), (ShaderGlobals.GetFloat("_Curve1Start"), curves.CurveStrength));

        CurveController.Reset();
        Assert.Equal((0f, true), (ShaderGlobals.GetFloat("_Curve1Strength"), ShaderGlobals.IsKeywordEnabled("EDITOR_EDIT_MODE")));
    });

    [Fact]
    public void AnEffectFollowsItsTargetAndGoesBackToItsPoolOnce() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var template = Template.Create("Effect");
        template.Add<EffectPlayer>().ParticleSystems = [template.Add<ParticleEmitter>(emitter => emitter.Duration = 1.2f)];
        var pool = new ObjectPool(template.Transform, "effects", 1);
        var effect = pool.AddItemToPool(true).MyTransform.Get<EffectPlayer>()!;
        var target = new SceneObject("Target");

        effect.MyPoolItem = pool.TakeItemReference(true);
        effect.Play(target.Transform, null, 0.5f);
        target.Transform.Position = new Vector3(1, 2, 3);
        // One second is past the 0.5 given to Play but short of the emitter's 1.2, so the effect
        // is still out; 1.3 seconds brings it back.
        host.StepSeconds(1f);
        Assert.Equal((new Vector3(1, 2, 3), 0), (effect.Transform.Position, pool.CountAvailable()));
        host.StepSeconds(0.3f);
        Assert.Equal(1, pool.CountAvailable());

        effect.MyPoolItem = pool.TakeItemReference(true);
        effect.Play(target.Transform, null, 60f);
        // Losing the target and then calling Stop are two reasons to return; the pool must still
        // count one item, not two.
        target.DestroyNow();
        host.Step();
        effect.Stop();
        host.Step();
        Assert.Equal((1, true), (pool.CountAvailable(), effect.Exists));
        Assert.Empty(host.Errors);
    });

    [Theory]
    [InlineData(1f, 0.1f, 0.5f)]
    [InlineData(1f, 0f, -1f)]
    [InlineData(0.3f, 0.9f, float.NaN)]
    public void AFadeAlwaysEndsAndIsReused(float from, float to, float seconds) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost();
        var animator = new SceneObject("Animator").Add<ObjectAnimator>();
        var target = new SceneObject("Target").Add<MeshRenderer>(renderer => renderer.Material = new Material());
        var fade = animator.add_fade(target.Transform, from, to, seconds);
        // Returning false keeps the target alive after the fade. The reused fade below sets no
        // callback and its target is destroyed, so this one must not carry over.
        fade.customClean = _ => false;

        host.StepSeconds(0.6f);
        Assert.Equal((0, true), (animator.numActions, target.Exists));
        Assert.Equal(to, target.Material!.Color.A, 4);

        Assert.Same(fade, animator.add_fade(target.Transform, 1f, 0f, 0.1f));
        host.StepSeconds(0.2f);
        Assert.False(target.Exists);
    });

    [Fact]
    public void AnObliqueViewTurnsDistanceIntoHeightAndScreenPointsBackIntoTheWorld() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add<Camera>(camera => (camera.Orthographic, camera.OrthographicSize) = (true, 10f));
        var projection = camera.SceneObject.Add<CustomProjection>();
        host.Step();
        camera.Render();

        // A depth of 2 becomes -2 in view height, while view depth keeps only a thousandth of it,
        // negated.
        Assert.True(Maths.Approximately(new Vector3(1, -2, -0.002f), Vector3.Transform(new Vector3(1, 0, 2), camera.WorldToCamera)));
        Assert.Equal(10f, projection.ScreenToWorldPoint(new Vector2(Screen.Width / 2, Screen.Height)).Y, 3);
    });
}
