namespace ResLoadJobs;

/// <summary>Puts a sprite on an image or a renderer once it has loaded, and then shows an object.</summary>
public sealed class SpriteLoad(AsyncLoad? asyncLoad, Image? image, SpriteRenderer? spriteRenderer = null, SceneObject? enableObject = null)
    : JobQueue.JobBase
{
    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (asyncLoad is { isDone: false })
            return UPDATE_STATUS.AsyncLoad;

        // The screen may have closed while the sprite was loading.
        var sprite = asyncLoad?.asset as Sprite;
        if (image.Exists)
            image.Sprite = sprite;

        if (spriteRenderer.Exists)
            spriteRenderer.Sprite = sprite;

        if (enableObject.Exists)
            enableObject.SetActive(true);

        return UPDATE_STATUS.Done;
    }
}
