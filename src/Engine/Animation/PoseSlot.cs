/*
 * Gathers what clips ask of one channel and writes the outcome to its object. Each Drive replaces
 * the one before, so only the last before Apply counts. Apply mixes that value with any fade under
 * way, keeps the result as the point from which a later StartFade sets out, and clears the driven
 * mark for the next round.
 */
namespace GubboRun.Engine;

/// <summary>One channel of one object, as clips drive it.</summary>
sealed class PoseSlot
{
    readonly ITinted? tinted;
    Vector4 wanted;
    Vector4 shown;
    Vector4 fadeStart;
    float fadeSeconds;
    float fadeLeft;
    bool isDriven;
    bool wasDriven;

    public PoseSlot(Transform target, Channel channel)
    {
        (Target, Channel) = (target, channel);
        tinted = channel == Channel.Color ? target.Get<ITinted>() : null;
        // Read looks at tinted, so that is set first. Rest is taken only here: a slot made after
        // the object has moved takes the moved value as its rest.
        Rest = shown = Read();
    }

    public Transform Target { get; }
    public Channel Channel { get; }

    /// <summary>The value from before any clip touched it.</summary>
    Vector4 Rest { get; }

    public void Drive(Vector4 value, bool isRelative)
    {
        if (Channel == Channel.Rotation)
            value = ((isRelative ? Rest.AsQuaternion() : Quaternion.Identity) * Quaternion.Euler(value.AsVector3())).AsVector4();
        else if (isRelative)
            value = Channel == Channel.Position ? Rest + value : Rest * value;
        (wanted, isDriven) = (value, true);
    }

    public void StartFade(float seconds) => (fadeStart, fadeSeconds, fadeLeft) = (shown, seconds, seconds);

    /// <summary>Shows what was driven since the last call. A slot that clips let go of returns to rest once and is then left to code.</summary>
    public void Apply(float deltaSeconds, bool returnToRest)
    {
        // Without a driver, a running fade keeps the slot active until the call that uses up its
        // time, which writes Rest exactly.
        var isFading = fadeLeft > 0f;
        if (isDriven || returnToRest && (wasDriven || isFading))
        {
            fadeLeft -= deltaSeconds;
            var target = isDriven ? wanted : Rest;
            // After StartFade(0.5), a step of 0.1 leaves 0.4, so t is 1 - 0.4 / 0.5 = 0.2. A fade
            // of zero seconds goes straight to the target and never reaches the division.
            shown = fadeLeft > 0f ? Blend(fadeStart, target, 1f - fadeLeft / fadeSeconds) : target;
            if (Target.Exists)
                Write(shown);
        }
        (wasDriven, isDriven) = (isDriven, false);
    }

    Vector4 Blend(Vector4 from, Vector4 to, float t) => Channel switch
    {
        Channel.Rotation => Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), t).AsVector4(),
        Channel.Active => to,
        _ => Vector4.Lerp(from, to, t),
    };

    Vector4 Read() => Channel switch
    {
        Channel.Position => Target.LocalPosition.AsVector4(),
        Channel.Rotation => Target.LocalRotation.AsVector4(),
        Channel.Scale => Target.LocalScale.AsVector4(),
        Channel.Color => tinted?.Tint.ToVector4() ?? Vector4.One,
        _ => Target.SceneObject.ActiveSelf ? Vector4.One : Vector4.Zero,
    };

    void Write(Vector4 value)
    {
        switch (Channel)
        {
            case Channel.Position: Target.LocalPosition = value.AsVector3(); break;
            case Channel.Rotation: Target.LocalRotation = value.AsQuaternion(); break;
            case Channel.Scale: Target.LocalScale = value.AsVector3(); break;
            case Channel.Color: tinted?.Tint = new Color(value); break;
            case Channel.Active: Target.SceneObject.SetActive(value.X > 0.5f); break;
        }
    }
}
