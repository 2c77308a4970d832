namespace Structs;

/// <summary>An amount of something: a reward or a price. For an unlock, the amount is the number of what it unlocks.</summary>
public record struct Value(GLOBALTYPE Type, int Amount)
{
    public GLOBALTYPE Type = Type;
    public int Amount = Amount;
}
