/*
 * Shoots the art apart from play: the characters from two sides, two obstacles, and pages of
 * sprites. Each method puts up its own camera or sheet, lets the game step or settle, shoots
 * through the shared Shoot, and then takes down the camera or the shown copy. Characters leaves
 * the canvases it finds switched off, so the screens have to be shot before it.
 */
using Enums;
using GubboRun.Content;

namespace GubboRun.Playtest;

public sealed partial class Tour
{
    const int SheetColumns = 8;
    const int SheetRows = 12;

    void Characters()
    {
        foreach (var canvas in SceneObject.FindComponents<Canvas>())
            canvas.Enabled = false;
        foreach (var bystander in MainMenuCamera.instance.MenuCharacterController.characterTeleportSlots[1..])
            bystander.SceneObject.SetActive(false);
        var camera = new SceneObject("Portrait camera").Add<Camera>(lens => (lens.Depth, lens.FieldOfView) = (100f, 45f));
        for (var character = Character.Gubbo; character < Character.COUNT; character++)
        {
            var middle = LevelController.InstantiatePlayer(character, AccessoryType.COUNT, true).Position + Vector3.Up;
            game.Settle();
            // Both views stand 4.6 units off along Z and 0.8 to one side, so the character is seen
            // about ten degrees off straight on.
            foreach (var (side, offset) in new[] { ("front", new Vector3(0.8f, 0.4f, 4.6f)), ("back", new Vector3(-0.8f, 0.9f, -4.6f)) })
            {
                camera.Transform.Position = middle + offset;
                camera.Transform.LookAt(middle);
                Shoot($"character-{character}-{side}");
            }
        }
        camera.SceneObject.DestroyNow();
    }

    /// <summary>The market's two obstacles that are jumped, side by side and as the runner comes up to them.</summary>
    void MarketObstacles()
    {
        var look = SiteLook.Of(Site.Gubville_Fruitmarket);
        var stage = new SceneObject("Obstacle stage");
        stage.Transform.Position = new Vector3(0f, -300f, 0f);
        for (var variant = 0; variant < SiteLook.ObstacleVariants; variant++)
        {
            var kind = ObstacleKind.Of(LaneObjectType.Obstacle_H1)!;
            // The 0.5 centres exactly two variants: 0 stands at -0.65 lanes and 1 at 0.65. A third
            // would stand at 1.95 and pull the row off centre.
            stage.AddModel($"Jump {variant}", look.Obstacle(kind, variant), at: ((variant - 0.5f) * 1.3f * RoadGrid.Lane, 0f, 0f));
        }

        var camera = new SceneObject("Obstacle camera").Add<Camera>(lens => (lens.Depth, lens.FieldOfView) = (100f, 45f));
        camera.Transform.Position = stage.Transform.Position + new Vector3(0f, 3.2f, -12f);
        camera.Transform.LookAt(stage.Transform.Position + new Vector3(0f, 1.2f, 0f));
        game.Step();
        Shoot("obstacles-Fruitmarket-jump");
        camera.SceneObject.DestroyNow();
        stage.DestroyNow();
    }

    void SpriteSheets()
    {
        var cell = Screen.Size / new Vector2(SheetColumns, SheetRows);
        var images = Enum.GetValues<ResLoad.Images>().Except([ResLoad.Images.None, ResLoad.Images.COUNT]);
        foreach (var (page, chunk) in images.Chunk(SheetColumns * SheetRows).Index())
        {
            var sheet = Widgets.ScreenRoot("Sprite sheet", sortOrder: short.MaxValue);
            sheet.AddColor("Paper", Palette.PaperShade);
            foreach (var (i, image) in chunk.Index())
            {
                // Measured from the screen's middle, with Y turned round below so that rows run
                // downwards: image 9 falls in column 1, row 1, so its centre is 2.5 cells left of
                // the middle and 4.5 above it.
                var place = cell * new Vector2(i % SheetColumns + 0.5f, i / SheetColumns + 0.5f) - Screen.Size / 2f;
                sheet.AddIcon(image, cell.X - 8f).At(place.X, -place.Y);
            }
            var shown = Template.Copy(sheet);
            game.Step();
            Shoot($"sprites-{page + 1}");
            shown.DestroyNow();
        }
    }
}
