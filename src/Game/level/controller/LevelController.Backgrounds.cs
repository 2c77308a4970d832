/*
 * Switches between three backdrops: the skyline, a plain one in the fog's colour, and space.
 * CheckBackground chooses between the first two by site, and ChangeToRunBackground calls it to
 * leave space again. InitRunBackground has to run before them, as it gives the backdrop its own
 * copy of the material, which CheckBackground then changes.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const short DefaultBackgroundKey = 1;
    const short StormDrainBackgroundKey = 3;

    static Renderer RunBackgroundRenderer => CameraController.instance.runBackground.Transform.GetChild(0).Get<Renderer>()!;

    public void BackgroundFollow()
    {
        if (!MainCharacterController.Exists)
            return;

        // Only Z follows the player, so the skyline keeps its distance and does not sway when the
        // lane changes: at Z 200 with an offset of 300 it stands at 500.
        var z = MainCharacterController.Transform.Position.Z + levelBackground.backgroundZPos;
        levelBackground.Transform.LocalPosition = new Vector3(0, levelBackground.backgroundYPos, z);
    }

    /// <summary>A site without a sky gets a plain backdrop in its fog's colour in place of the skyline.</summary>
    public void CheckBackground(SiteTemplate siteTemplate)
    {
        var isPlain = siteTemplate.FogColorIsBackgroundColor;
        levelBackground.SceneObject.SetActive(!isPlain);
        CameraController.instance.runBackground.SetActive(isPlain);

        var material = RunBackgroundRenderer.Material!;
        material.MainTexture =
            SiteBackgroundTextures.Get(siteTemplate.site == Site.Gubville_StormDrain ? StormDrainBackgroundKey : DefaultBackgroundKey);
        material.Color = isPlain ? siteTemplate.FogColor : Color.White;
        material.SetFloat("_ColorEffect", isPlain ? 1 : 0);
    }

    public void ChangeToSpaceBackground()
    {
        var rig = CameraController.instance;
        rig.runBackground.SetActive(false);
        levelBackground.SceneObject.SetActive(false);
        rig.spaceBackground.SetActive(true);

        var stars = rig.spaceBackground.Transform.GetChild(1);
        var lerp = stars.Get<TransformLerp>()!;
        // Equal start and end scales hold the stars at the size fitted to the camera's view while
        // the lerp runs.
        lerp.StartScale = lerp.EndScale = GameUtil.ResizeSpriteToCameraView(stars.Get<SpriteRenderer>()!);
        MainCharacterController.BasicRunner.CheckStartingBlockSpeedup();
    }

    public void ChangeToRunBackground()
    {
        CameraController.instance.spaceBackground.SetActive(false);
        CheckBackground(CurrentSiteTemplate);
    }

    void InitRunBackground()
    {
        var material = ResLoadBase.InstantiateMaterial(CameraController.instance.mainCamOriginalBgMat);
        RunBackgroundRenderer.Material = material;
        // The material's own texture becomes the default only if none is stored yet, so a repeated
        // call does not replace it.
        if (!SiteBackgroundTextures.Get(DefaultBackgroundKey).Exists && material.MainTexture.Exists)
            SiteBackgroundTextures.Add(DefaultBackgroundKey, material.MainTexture);
    }
}
