/*
 * Builds and dresses player characters, and ties the selected one to the running level.
 * InstantiatePlayer takes either the shared player, held in Gval.PlayerTransform and kept across
 * scenes, or a fresh copy, and then gives it model, shadow, accessory and materials in that order.
 * It is static and also works with no level present, which is why SelectedPlayer checks the level
 * instance first. initPlayerInstance is the level's entry: it reuses the shared player if there is
 * one and aims the followers at it.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    /// <summary>
    /// Builds a character, in the level or in the menus: the one player object when <paramref name="isSelected"/>, otherwise a copy
    /// of its own. <see cref="Character.None"/> stands for the selected character and <see cref="AccessoryType.COUNT"/> for no override.
    /// </summary>
    public static Transform InstantiatePlayer(Character character, AccessoryType accessoryOverride, bool isSelected)
    {
        var controller = isSelected ? SelectedPlayer() : PlayerCopy();
        // An empty selection is settled as Gubbo before the next step reads it, so that None does
        // not reach the character lookup for the selected player.
        if (isSelected && DataHandler.instance.SelectedCharacter == Character.None)
            DataHandler.instance.SelectedCharacter = Character.Gubbo;
        if (character == Character.None)
            character = DataHandler.instance.SelectedCharacter;

        var info = ResLoad.instance.GetCharacterInfo(character)!;
        // The model is built only for a change of character or when the visuals are gone. Calling
        // again for the same character keeps the model.
        var needsModel = controller.currentCharacter != character || !controller.Visuals.Exists;
        if (needsModel)
            CharacterModelBuilder.Build(controller, character, info.characterModelAsset);
        if (!controller.Shadow.Exists)
            controller.Shadow = Template.Copy(LevelData.LoadTemplate("Prefabs/MainCharacterShadow")).SceneObject;
        // Runs for a kept shadow too, so its targets match this controller after each call.
        AimShadow(controller);

        var menu = MainMenuCamera.instance;
        if (isSelected && menu.Exists && GUIPanels.instance.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Home))
            controller.Transform.SetParent(menu.MenuCharacterController.characterTeleportSlots[0].Transform);

        var accessory = ChooseAccessory(character, info.defaultAccessory, accessoryOverride);
        controller.LoadAccessory(accessory);
        controller.HandleCharacterAppearance(MissionGoal.None, character, accessory, true);
        // The materials belong to the model, so a new model needs them set up again, while a kept
        // one keeps its own.
        if (needsModel || controller.materials == null)
            controller.InitMaterials();

        if (menu.Exists)
            StandInMenu(controller, menu.MenuCharacterController, isSelected);
        return controller.Transform;
    }

    /// <summary>Takes over the character that came from the menu, or makes one, and points cameras, sound and shadow at it.</summary>
    public void initPlayerInstance()
    {
        // A player brought from the menu is used as it stands, and one is built only if none
        // exists.
        var player = Gval.PlayerTransform.Exists ? Gval.PlayerTransform : InstantiatePlayer(Character.None, AccessoryType.COUNT, true);
        if (!MainCharacterController.Exists)
            MainCharacterController = player.Get<MainCharacterController>()!;

        AudioHandler.Instance.FollowTarget = player;
        MainCharacterController.BasicRunner.ResetCameraDolly();
        RunningCameraDolly.SetTarget(player);
        TransitionCameraDolly.Target = player;
        if (LevelData.Stats.levelStartType == LevelStartType.TeleportToTargetSite)
        {
            // Only the teleport start moves the dollies to the player at once. For other starts
            // they just receive their target.
            RunningCameraDolly.Transform.Position = player.Position;
            TransitionCameraDolly.Transform.Position = player.Position;
        }

        AimShadow(MainCharacterController);
        var character = MainCharacterController.currentCharacter;
        var goal = GameUtil.GetCurrentMission?.MissionGoal ?? MissionGoal.None;
        MainCharacterController.HandleCharacterAppearance(
            goal, character, DataHandler.instance.GetCharactersEquippedAccessory(character), false);
    }

    /// <summary>
    /// Both the cut to the landing spot and the start of running call this. Without a character it
    /// logs an error and changes nothing.
    /// </summary>
    public void SetMainCharacterLightingValues()
    {
        if (!MainCharacterController.Exists)
        {
            Log.WriteError("SetMainCharacterLightingValues Main character null");
            return;
        }

        var (direction, colour, ambient) = SceneLighting();
        MainCharacterController.SetLightingValues(direction, colour, ambient);
    }

    (Vector4 Direction, Color Colour, Color Ambient) SceneLighting()
    {
        var light = SceneDirectionalLight.Get<Light>()!;
        // The W of 0 marks a direction rather than a position. Both colours are already multiplied
        // by their intensity, so the receiver gets no separate strength.
        return (new Vector4(SceneDirectionalLight.Forward, 0), light.Color * light.Intensity,
            Lighting.AmbientColor * Lighting.AmbientIntensity);
    }

    /// <summary>
    /// Finds the one shared player, making it at first use. When a level exists, a controller it
    /// already holds wins, and otherwise it adopts the shared one, so that level and menu work on
    /// the same object.
    /// </summary>
    static MainCharacterController SelectedPlayer()
    {
        if (!Gval.PlayerTransform.Exists)
        {
            Gval.PlayerTransform = NewPlayerObject();
            Gval.PlayerTransform.SceneObject.KeepAcrossScenes();
        }

        var controller = Gval.PlayerTransform.Get<MainCharacterController>()!;
        if (!instance.Exists)
            return controller;

        if (!instance.MainCharacterController.Exists)
            instance.MainCharacterController = controller;
        return instance.MainCharacterController;
    }

    /// <summary>
    /// The copy is not recorded in Gval or in the level, so the caller's returned transform is the
    /// handle to it. Its controller component starts disabled.
    /// </summary>
    static MainCharacterController PlayerCopy()
    {
        var controller = NewPlayerObject().Get<MainCharacterController>()!;
        controller.Enabled = false;
        return controller;
    }

    static Transform NewPlayerObject() => Template.Copy(LevelData.LoadTemplate("Prefabs/MainCharacter"));

    /// <summary>
    /// The shadow is an object of its own, so two components on it must both be told whom to
    /// follow. Without a shadow nothing happens.
    /// </summary>
    static void AimShadow(MainCharacterController controller)
    {
        if (!controller.Shadow.Exists)
            return;

        controller.Shadow.Get<SimpleTargetFollower>()!.Target = controller.Transform;
        controller.Shadow.Get<ShadowController>()!.Target = controller.Transform;
    }

    /// <summary>A character's own accessory comes before any other.</summary>
    static AccessoryType ChooseAccessory(Character character, AccessoryType ownAccessory, AccessoryType accessoryOverride)
    {
        if (ownAccessory is not (AccessoryType.None or AccessoryType.COUNT))
            return ownAccessory;
        // Only COUNT means no override. An override of None is passed on as it is and does not
        // fall back to the equipped accessory.
        return accessoryOverride != AccessoryType.COUNT ? accessoryOverride : DataHandler.instance.GetCharactersEquippedAccessory(character);
    }

    /// <summary>
    /// Sets the idle pose and disables the character, for copies as well as for the selected
    /// player. Only the selected one can reset the stage, and not while the upgrade panel is active
    /// or loading.
    /// </summary>
    static void StandInMenu(MainCharacterController controller, MenuCharController stage, bool isSelected)
    {
        controller.MyAnimator.SetTrigger("Idle");
        controller.SetCapeTrigger("Idle");
        controller.DisableCharacter();

        // Nobody may stand on the stage twice.
        if (isSelected
            && !GUIPanels.instance.isPanelActiveOrLoading(GUIPANEL.UiCanvas_CharacterUpgrade)
            && stage.CharacterInBackground(controller.currentCharacter))
        {
            stage.ResetCharacters();
        }
    }
}
