namespace GubboRun.Game;

/// <summary>The sprites that stay loaded, indexed by <see cref="ResLoad.LoadedImages"/>.</summary>
public class SpritesLinkerAsset : DataAsset
{
    public Sprite?[] LoadedImages = [];
}
