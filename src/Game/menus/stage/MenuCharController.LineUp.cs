/*
 * Builds the line-up and brings it on stage. PopulateCharacters puts the hero in slot 0 and random
 * candidates in the free slots, with their scale at zero. EntranceAnimsHandler then reveals them
 * slot by slot, once the home panel is up and the effect pools are loaded. ResetCharacters clears
 * the list and goes through the same path again. While entranceAnimsHandle is valid, AllowInput is
 * false.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class MenuCharController
{
    const int MaxDraws = 100;
    const string TeleportState = "char_select-teleport";

    /// <summary>The teleport clip's second half is the arrival.</summary>
    const float ArrivalProgress = 0.5f;

    const float SecondsBetweenArrivals = 0.25f;

    RoutineHandle entranceAnimsHandle;

    public void LoadMenuCharacter()
    {
        if (Gval.PlayerTransform.Exists)
        {
            playerInstance = Gval.PlayerTransform;
        }
        else
        {
            playerInstance = LevelController.InstantiatePlayer(Enums.Character.None, Enums.AccessoryType.COUNT, true).Transform;
            // This reads Gval.PlayerTransform, so the player has to be instantiated first.
            PopulateCharacters();
        }

        playerInstance.Position = Vector3.Zero;
    }

    public void PopulateCharacters()
    {
        // A list with entries counts as built. ResetCharacters sets it to null to get past this
        // check.
        if (charModels is { Count: > 0 })
            return;

        var hero = Gval.PlayerTransform!;
        charModels = new List<MainCharacterController>(characterTeleportSlots.Length) { hero.Get<MainCharacterController>()! };
        hero.SetParent(characterTeleportSlots[0].Transform);
        hero.LocalScale = Vector3.Zero;

        var placed = FillFreeSlots(FindCandidates());
        // The bonus character is one of those on stage, or None when nobody was placed.
        singleRunBonusChar = placed.Count > 0 ? placed[Rng.Range(0, placed.Count)] : Enums.Character.None;
        PlayEntranceAnims();
    }

    public void ResetCharacters()
    {
        // A running swap holds models that are about to be destroyed, so it is stopped first.
        CancelSwap();
        // The player's own transform is spared because PopulateCharacters uses it again. The
        // others must be gone before then, since a slot counts as free only when it has no child.
        foreach (var model in charModels?.Skip(1) ?? [])
        {
            if (model.Exists && model.Transform != Gval.PlayerTransform)
                model.SceneObject.DestroyNow();
        }

        charModels = null;
        PopulateCharacters();
        Panels.GetInstance<UiCanvas_Home>()?.SetCharacterButtonsArgs();
    }

    public void PlayEntranceAnims() => entranceAnimsHandle = Scheduler.Shared.Run(EntranceAnimsHandler());

    /// <summary>Whoever the player has come far enough to meet, locked or not.</summary>
    static List<Enums.Character> FindCandidates()
    {
        var candidates = new List<Enums.Character>();
        for (var character = Enums.Character.None + 1; character < Enums.Character.COUNT; character++)
        {
            // The table has no row for None, so the index is shifted by one: character 3 reads row
            // 2.
            int missionsNeeded = Config.characterUnlocks.unlockValues[(int)character - 1].RunsToGetIntoPool;
            if (character != Data.SelectedCharacter && Data.GetCompletedMissionsCount() >= missionsNeeded)
                candidates.Add(character);
        }

        return candidates;
    }

    List<Enums.Character> FillFreeSlots(List<Enums.Character> candidates)
    {
        var placed = new List<Enums.Character>();
        // A repeated character uses up a draw without filling a slot. With 2 candidates for 4 free
        // slots, both get placed and the remaining draws find only repeats, so MaxDraws is what
        // ends the loop.
        for (int draw = 0; draw < MaxDraws && candidates.Count > 0 && GetFirstUnoccupiedSlotID() is >= 0 and int slot; draw++)
        {
            var character = candidates[Rng.Range(0, candidates.Count)];
            if (placed.Contains(character))
                continue;
            PopulateCharacter(character, slot, Enums.AccessoryType.COUNT);
            placed.Add(character);
        }

        return placed;
    }

    void PopulateCharacter(Enums.Character character, int slotID, Enums.AccessoryType accessoryType)
    {
        var model = LevelController.InstantiatePlayer(character, accessoryType, false).Get<MainCharacterController>()!;
        model.Enabled = false;

        var body = model.Transform;
        body.SetParent(characterTeleportSlots[slotID].Transform);
        (body.LocalPosition, body.LocalRotation, body.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        body.Root.SceneObject.KeepAcrossScenes();

        // The shadow is put in place but stays hidden until Arrive shows it together with the
        // body.
        model.Shadow.Transform.Position = body.Position;
        model.Shadow.Transform.Hide();
        model.Get<ViewPoint>()!.Enabled = false;
        // The hero is entry 0 and the first free slot is filled each time, starting from 1, so
        // appending keeps entry k in slot k.
        charModels!.Add(model);
    }

    Routine EntranceAnimsHandler()
    {
        while (Panels.ongoingPanelLoad == GUIPANEL.UiCanvas_Home || Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_MissionJournal))
            yield return Wait.Frame;
        // The buttons belong to the home panel, so they are switched off only after its load has
        // ended.
        TryEnableCharacterButtons(false);
        while (menuPrefabLoadHandle.IsValid
            || !Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Home)
            || Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Leaderboards))
        {
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        foreach (var slot in characterTeleportSlots)
        {
            // A slot stays empty when too few candidates qualify. It is skipped without the delay,
            // and the check also protects GetChild(0) in Arrive.
            if (!slot.Exists || slot.Transform.ChildCount == 0)
            {
                Log.WriteError("EntranceAnimsHandler slot null or transform child out of bounds");
                continue;
            }

            Arrive(slot);
            yield return Wait.Seconds(SecondsBetweenArrivals);
        }

        // Cleared before the buttons come back, because AllowInput stays false while this handle
        // is valid.
        entranceAnimsHandle = default;
        TryEnableCharacterButtons(true);
    }

    void Arrive(Animator slot)
    {
        slot.Play(TeleportState, ArrivalProgress, 0);
        var body = slot.Transform.GetChild(0);
        body.Show();
        body.LocalScale = Vector3.One;
        body.Get<MainCharacterController>()!.Shadow.Transform.Show();
        PlayMenuEffect(teleportInEffect, slot.Transform.Position);
    }
}
