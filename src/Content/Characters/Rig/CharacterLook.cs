namespace GubboRun.Content;

/// <summary>
/// What makes one character: a shape for each bone of the shared skeleton, and three tricks. Every shape is drawn around its joint,
/// facing +Z; limbs hang straight down, and the head stands on the neck.
/// </summary>
public abstract class CharacterLook
{
    public abstract Enums.Character Character { get; }

    /// <summary>What the character's scooter is painted in.</summary>
    public abstract (Color Main, Color Trim) Colors { get; }

    public abstract Trick[] Tricks { get; }

    public virtual Build Build => Build.Stocky;

    public virtual AnimationClip? HitClip => null;

    /// <summary>Where the weapon is held for good, when it is not one that only shows for a punch.</summary>
    public virtual GLOBALTYPE? WeaponMount => null;

    public virtual Xyz EyesAt => (0, 0.4f, 0.3f);

    public virtual Xyz EarAt => (0.22f, 0.58f, -0.02f);

    public abstract Shape Torso();

    public abstract Shape Head();

    public abstract Shape HeadAccessory();

    public abstract Shape Antenna();

    public abstract Shape UpperArm();

    public abstract Shape Forearm();

    public abstract Shape Thigh();

    public abstract Shape Shin();

    public abstract Shape Foot();

    public virtual Shape Eyes() => Features.Eyes(Palette.Ink);

    public virtual Shape? Ear() => null;

    /// <summary>Something that hangs from the back of the neck and streams in the wind.</summary>
    public virtual Shape? Scarf() => null;

    public virtual Shape? Tail() => null;

    public virtual Shape Weapon() => Gear.BoxingGlove();

    /// <summary>Adds whatever needs a material or a motion of its own.</summary>
    public virtual void Dress(SceneObject chest, SceneObject head)
    {
    }

    protected Shape ArmPart(Paint paint, float radius, float endRadius) => Features.Limb(paint, Build.Arm, radius, endRadius);

    protected Shape ArmWithHand(Paint sleeve, Paint hand, float radius = 0.07f) =>
        ArmPart(sleeve, radius, radius * 0.9f).Hand(hand, Build.Arm);

    protected Shape LegPart(Paint paint, float radius, float endRadius) => Features.Limb(paint, Build.Leg, radius, endRadius);
}
