namespace GubboRun.Game;

public partial class ResLoad
{
    /// <summary>Slots of the sprites that stay loaded at all times.</summary>
    public enum LoadedImages
    {
        None = 0,
        GreenIndicator = 1,
        YellowIndicator = 2,
        COUNT = 3,
    }
}
