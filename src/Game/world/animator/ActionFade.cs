/*
 * Blends the alpha of the target's own material from startOpacity to endOpacity, one step a frame,
 * until the time is up. ObjectAnimator calls reset before the first step.
 */
namespace GubboRun.Game;

/// <summary>Fades an object through the alpha of its material.</summary>
public class ActionFade : ActionBase
{
    const float ShortestTime = 0.001f;

    public float startOpacity;
    public float endOpacity;
    public float time;
    public float timePassed;
    public Material[] materials = [];

    public int numMaterials => materials.Length;

    public void reset(Transform target, float startOpacity, float endOpacity, float time)
    {
        this.target = target;
        this.startOpacity = startOpacity;
        this.endOpacity = endOpacity;
        // Keeps the division in defaultAction away from zero: a time of 0 becomes 0.001 seconds.
        this.time = time > 0f ? time : ShortestTime;
        timePassed = 0f;
        // Without a renderer or material the array is empty, and the action just runs out its
        // time.
        materials = target.Get<Renderer>()?.OwnMaterial() is { } material ? [material] : [];
    }

    public override void defaultAction()
    {
        timePassed += Time.Delta;
        var opacity = Maths.Lerp(startOpacity, endOpacity, timePassed / time);
        foreach (var material in materials)
            material.Color = material.Color with { A = opacity };

        // Rounding can keep the opacity from ever being exactly the last one.
        FinishIf(opacity == endOpacity || timePassed >= time);
    }
}
