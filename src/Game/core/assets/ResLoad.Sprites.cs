/*
 * Fetches sprites in two ways. Bundle sprites are loaded by a path made from the image's enum
 * name, at once or through the queue, and a GLOBALTYPE is first turned into its image by ImageOf.
 * Loaded images need no path: they are taken from spritesLinkerAsset, where the enum value is the
 * slot. The synchronous methods return null when nothing is found, so callers must handle that.
 */
namespace GubboRun.Game;

public partial class ResLoad
{
    const int GraphicsResourcesIndex = 1;

    public static Sprite? GetImage(Images imageName)
    {
        if (imageName != Images.None && instance.Exists)
            return LoadBundleAsset<Sprite>("Sprites/" + imageName, SpriteExtension, graphicsBundleResourcesPath);

        Log.WriteError("Sprite not found. ImageName: " + imageName);
        return null;
    }

    public static AsyncLoad GetImageAsync(Images image) => GetSpriteAsync("Sprites/" + image, SpriteExtension, GraphicsResourcesIndex);

    public static Sprite? GetImageWithGlobalType(GLOBALTYPE globalType)
    {
        if (ImageOf(globalType) is not { } image)
            return null;

        var sprite = GetImage(image);
        if (sprite is null)
            Log.WriteError(NoSpriteMessage(globalType));

        return sprite;
    }

    public static AsyncLoad? GetImageWithGlobalTypeAsync(GLOBALTYPE globalType) =>
        ImageOf(globalType) is { } image ? GetImageAsync(image) : null;

    public static Sprite? GetLoadedImage(LoadedImages imageName) =>
        imageName != LoadedImages.None && instance.Exists ? instance._getLoadedImage(imageName) : null;

    public static Sprite? GetLoadedImage(string imageName)
    {
        var image = LoadedImages.None;
        try
        {
            // Enum.Parse also accepts digits, so a number with no named member can come through;
            // _getLoadedImage then gives null if it is past the end of the list.
            image = Enum.Parse<LoadedImages>(imageName);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            Log.WriteError($"Enum to string failed {imageName} {e.Message}");
        }

        if (image == LoadedImages.None || !instance.Exists)
            Log.WriteError("Image wass null with type " + image);

        return GetLoadedImage(image);
    }

    static Images? ImageOf(GLOBALTYPE globalType)
    {
        // Valid values run from just above None to infos.Length - 1: with 10 infos, 9 is accepted,
        // while 10 is logged and gives null.
        if (instance.Exists && globalType > GLOBALTYPE.None && (int)globalType < instance.globalTypeInfoAsset.infos.Length)
            return instance.globalTypeInfoAsset.infos[(int)globalType].image;

        Log.WriteError(NoSpriteMessage(globalType) + " instance " + instance.Exists);
        return null;
    }

    static string NoSpriteMessage(GLOBALTYPE globalType) => $"Sprite not found with globalType: {globalType:D} {globalType}";

    Sprite? _getLoadedImage(LoadedImages imageName) => spritesLinkerAsset.LoadedImages.ElementAtOrDefault((int)imageName);
}
