/*
 * Moves three texture offsets on by one frame with each call of UpdateProperties and hands them to
 * the material. Each layer has a looping clock that says where to read its two curves, and the
 * curves give a speed, not a position, so the offsets add up from call to call.
 */
namespace GubboRun.Game;

/// <summary>Scrolls three texture layers of a material, each at a speed that follows its own curves.</summary>
public class MultiTextureAnimator : Component
{
    public bool UpdateEditMode;
    public float AnimSpeed = 0.1f;

    public float CurveSpeed1 = 0.1f;
    public float CurveScale1 = 1f;
    public Curve ScrollCurveX1 = null!;
    public Curve ScrollCurveY1 = null!;

    public float CurveSpeed2 = 0.1f;
    public float CurveScale2 = 1f;
    public Curve ScrollCurveX2 = null!;
    public Curve ScrollCurveY2 = null!;

    public float CurveSpeed3 = 0.1f;
    public float CurveScale3 = 1f;
    public Curve ScrollCurveX3 = null!;
    public Curve ScrollCurveY3 = null!;

    public Material? MyMaterial;
    public float TimeCurve1;
    public float TimeCurve2;
    public float TimeCurve3;
    public Vector2 ScrollValue1;
    public Vector2 ScrollValue2;
    public Vector2 ScrollValue3;

    public void UpdateProperties()
    {
        // An emitter's material is preferred to a plain renderer's. While neither gives one, the
        // clocks and offsets stand still and the next call looks again.
        MyMaterial ??= (Get<ParticleEmitter>() ?? Get<Renderer>())?.OwnMaterial();
        if (MyMaterial is null)
            return;

        ScrollValue1 += Step(ref TimeCurve1, CurveSpeed1, CurveScale1, ScrollCurveX1, ScrollCurveY1);
        ScrollValue2 += Step(ref TimeCurve2, CurveSpeed2, CurveScale2, ScrollCurveX2, ScrollCurveY2);
        ScrollValue3 += Step(ref TimeCurve3, CurveSpeed3, CurveScale3, ScrollCurveX3, ScrollCurveY3);
        MyMaterial.SetVector("_Scroll1", ScrollValue1.AsVector4());
        MyMaterial.SetVector("_Scroll2", ScrollValue2.AsVector4());
        MyMaterial.SetVector("_Scroll3", ScrollValue3.AsVector4());
    }

    Vector2 Step(ref float clock, float clockSpeed, float scale, Curve x, Curve y)
    {
        // The remainder loops the clock within one unit: at a clock speed of 0.1 the curves repeat
        // every 10 seconds, also while game time is slowed or paused.
        clock = (clock + Time.UnscaledDelta * clockSpeed) % 1f;
        return new Vector2(x.Evaluate(clock), y.Evaluate(clock)) * (Time.UnscaledDelta * AnimSpeed * scale);
    }
}
