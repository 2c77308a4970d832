namespace Enums;

/// <summary>A family of sites that share props and obstacles. The names are asset folders.</summary>
public enum Theme : byte
{
    None = 0,
    Gubville = 1,
    Highway = 2,
    Mountains = 3,
    Gubbieland = 4,
    Clouds = 5,
    LavaPit = 6,
    Mine = 7,
}
