using Enums;

namespace GubboRun.Content;

/// <summary>
/// A stretch of roadside to place props on. It is always dressed as the right side, with props that face -X; the left side is the
/// same turned half round. Its draws are seeded, so a design always gets the same scenery.
/// </summary>
public sealed class Roadside
{
    readonly List<BlockInfo.Prop> props = [];
    readonly Random random;
    readonly float startZ;

    Roadside(float startZ, float length, bool isLeft, int seed)
    {
        this.startZ = startZ;
        Length = length;
        IsLeft = isLeft;
        random = new Random(2 * seed + (isLeft ? 1 : 0));
    }

    /// <summary>A whole number of units.</summary>
    public float Length { get; }

    /// <summary>Something that spans the road is placed from one side only.</summary>
    public bool IsLeft { get; }

    public static IEnumerable<BlockInfo.Prop> Dress(SiteLook look, float startZ, float length, bool isLeft, int seed)
    {
        var side = new Roadside(startZ, length, isLeft, seed);
        look.Dress(side);
        return side.props;
    }

    public static IEnumerable<BlockInfo.Prop> DressBoth(SiteLook look, float startZ, float length, int seed) =>
        Dress(look, startZ, length, isLeft: false, seed).Concat(Dress(look, startZ, length, isLeft: true, seed));

    public void Place(LaneObjectType prop, float x, float z, float turn = 0, float scale = 1, float y = 0) => props.Add(new BlockInfo.Prop
    {
        PropType = prop,
        LocalPosition = IsLeft ? new Vector3(-x, y, startZ + Length - z) : new Vector3(x, y, startZ + z),
        LocalRotation = new Vector3(0, IsLeft ? turn + 180 : turn, 0),
        LocalScale = new Vector3(scale),
    });

    /// <summary>The middles of the slots of one size that fit into the stretch.</summary>
    public IEnumerable<float> Every(float spacing) => Enumerable.Range(0, (int)(Length / spacing)).Select(slot => (slot + 0.5f) * spacing);

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    public float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    public bool Chance(float share) => random.NextSingle() < share;
}
