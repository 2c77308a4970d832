namespace GubboRun.Game;

/// <summary>How the screens load their templates and pictures.</summary>
static class UiAssets
{
    const string TemplateExtension = ".prefab";
    const string DataExtension = ".asset";
    const string Folder = "assets/project_assets/bundleresources/";
    const byte Cost = 1;

    public static Transform Load(string path) => ResLoad.instance.LoadBundleAsset<SceneObject>(path, TemplateExtension, Folder)!.Transform;

    public static Transform Load(string path, int resourcesIndex) =>
        ResLoad.instance.LoadBundleAsset<SceneObject>(path, TemplateExtension, resourcesIndex)!.Transform;

    public static T? LoadData<T>(string path)
        where T : DataAsset => ResLoad.instance.LoadBundleAsset<T>(path, DataExtension, Folder);

    public static AsyncLoad LoadAsync(string path) => ResLoad.instance.LoadBundleAssetAsync(path, TemplateExtension, Folder, Cost);

    public static AsyncLoad LoadAsync(string path, int resourcesIndex) =>
        ResLoad.instance.LoadBundleAssetAsync(path, TemplateExtension, resourcesIndex, Cost);

    /// <summary>A load that is already over and brought nothing, to fill an unused place among a popup's pictures.</summary>
    public static AsyncLoad EmptyLoad() => new("", Cost) { started = 2 };

    /// <summary>Puts the sprite on the image when it arrives, and then shows <paramref name="reveal"/>.</summary>
    public static void ShowWhenLoaded(AsyncLoad? load, Image image, Component reveal)
    {
        if (load is not null)
            ResLoad.instance.myJobQueue.AddToQueue(new ResLoadJobs.SpriteLoad(load, image, null, reveal.SceneObject), false);
    }
}
