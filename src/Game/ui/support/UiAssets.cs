namespace GubboRun.Game;

/// <summary>How the screens load their templates and pictures.</summary>
static class UiAssets
{
    const string Folder = ResLoad.projectBundleResourcesPath;
    const byte Cost = 1;

    public static Transform Load(string path) => ResLoad.LoadBundleAsset<SceneObject>(path, ResLoadBase.PrefabExtension, Folder)!.Transform;

    public static Transform Load(string path, int resourcesIndex) =>
        ResLoadBase.LoadBundleAsset<SceneObject>(path, ResLoadBase.PrefabExtension, resourcesIndex)!.Transform;

    public static T? LoadData<T>(string path)
        where T : DataAsset => ResLoad.LoadBundleAsset<T>(path, ResLoadBase.DataExtension, Folder);

    public static AsyncLoad LoadAsync(string path) => ResLoad.RequestTemplate(path);

    public static AsyncLoad LoadAsync(string path, int resourcesIndex) =>
        ResLoadBase.LoadBundleAssetAsync(path, ResLoadBase.PrefabExtension, resourcesIndex, Cost);

    /// <summary>A load that is already over and brought nothing, to fill an unused place among a popup's pictures.</summary>
    public static AsyncLoad EmptyLoad() => new("", Cost) { started = 2 };

    /// <summary>Puts the sprite on the image when it arrives, and then shows <paramref name="reveal"/>.</summary>
    public static void ShowWhenLoaded(AsyncLoad? load, Image image, Component reveal)
    {
        if (load is not null)
            ResLoad.instance.myJobQueue.AddToQueue(new ResLoadJobs.SpriteLoad(load, image, null, reveal.SceneObject), false);
    }
}
