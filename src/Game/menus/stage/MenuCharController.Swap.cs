/*
 * Exchanges two characters on the stage and can start a run afterwards. SwapPositions refuses
 * equal characters or a busy stage; otherwise one routine waits for a clear stage, rebuilds a
 * missing line-up, runs Exchange, and then either calls StartRunAs or gives the buttons back.
 * While swapPositionHandle is valid, AllowInput is false, which keeps a second swap out.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class MenuCharController
{
    const string TeleportTrigger = "Play";
    const float SecondsBetweenTeleports = 0.2f;
    const float SecondsAfterTeleports = 0.35f;
    const float SecondsAfterPopup = 0.5f;

    RoutineHandle swapPositionHandle;

    /// <summary>Teleports two characters into each other's slots. The new hero comes first.</summary>
    public void SwapPositions(Enums.Character char1, Enums.Character char2, bool startRunAfterSwap)
    {
        if (char1 == char2)
            Log.WriteError($"SwapPositions characters are same type {char1}");
        else if (!AllowInput)
            Log.WriteError("Tried to start new SwapPositions while animations already in progress");
        else
            swapPositionHandle = Scheduler.Shared.Run(SwapPositionHandler(char1, char2, startRunAfterSwap));
    }

    public void CancelSwap()
    {
        swapPositionHandle.Kill();
        // Resetting the handle as well lets AllowInput become true again.
        swapPositionHandle = default;
    }

    Routine SwapPositionHandler(Enums.Character char1, Enums.Character char2, bool startRunAfterSwap)
    {
        // The steps run inside this routine, not beside it, so that cancelling the swap stops them all.
        foreach (var wait in WaitForClearStage(startRunAfterSwap))
            yield return wait;
        if (charModels is not { Count: > 0 })
        {
            Log.WriteError("charModels list was null during SwapPositionHandler");

            // The rebuild cancels whatever swap the handle names, and this one must go on.
            var running = swapPositionHandle;
            swapPositionHandle = default;
            ResetCharacters();
            swapPositionHandle = running;
        }

        var (first, second) = (GetCharacterID(char1), GetCharacterID(char2));
        // GetCharacterID gives -1 for a character that is not on stage. In that case nothing
        // moves, no run starts, and the buttons are enabled again.
        bool canSwap = first >= 0 && second >= 0;
        foreach (var wait in canSwap ? Exchange(first, second) : [])
            yield return wait;

        if (canSwap && startRunAfterSwap)
        {
            foreach (var wait in StartRunAs(char1))
                yield return wait;
        }
        else
        {
            TryEnableCharacterButtons(true);
        }

        swapPositionHandle = default;
    }

    IEnumerable<Wait> WaitForClearStage(bool waitForPopup)
    {
        while (Panels.ongoingPanelLoad == GUIPANEL.UiCanvas_Home)
            yield return Wait.Frame;
        TryEnableCharacterButtons(false);
        while (menuPrefabLoadHandle.IsValid)
            yield return Wait.Frame;
        // Only a swap that leads into a run waits for the popup to go.
        if (!waitForPopup)
            yield break;

        yield return Wait.Frame;
        while (Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Popup))
            yield return Wait.Frame;
        TryEnableCharacterButtons(false);
        yield return Wait.Seconds(SecondsAfterPopup);
    }

    IEnumerable<Wait> Exchange(int first, int second)
    {
        var (model1, model2) = (charModels![first], charModels[second]);
        var (shadow1, shadow2) = (model1.Shadow.Transform, model2.Shadow.Transform);
        // Both heights are read before either shadow moves, since the first write would otherwise
        // lose the value that the second one needs.
        var (shadowY1, shadowY2) = (shadow1.Position.Y, shadow2.Position.Y);
        (charModels[first], charModels[second]) = (model2, model1);
        // A slot is found through the model's parent, which the exchange of list entries has not
        // changed, so slot1 is still where model1 stands.
        var slot1 = GetCharacterTeleporter(model1.currentCharacter)!;
        var slot2 = GetCharacterTeleporter(model2.currentCharacter)!;

        Depart(slot1);
        yield return Wait.Seconds(SecondsBetweenTeleports);
        Depart(slot2);
        // The first character has had 0.2 + 0.35 = 0.55 s to vanish before it is moved. The whole
        // exchange waits 1.1 s.
        yield return Wait.Seconds(SecondsAfterTeleports);

        // The height stays with the slot, not the character: shadows at 0.1 and 0.4 end at 0.4 and
        // 0.1.
        shadow1.Position = shadow1.Position with { Y = shadowY2 };
        shadow2.Position = shadow2.Position with { Y = shadowY1 };
        // Without the world pose, each character keeps its local pose and so appears at its new
        // slot. From here on GetCharacterTeleporter finds the new slots too.
        model1.Transform.SetParent(slot2.Transform, keepWorldPose: false);
        model2.Transform.SetParent(slot1.Transform, keepWorldPose: false);
        PlayMenuEffect(teleportInEffect, slot1.Transform.Parent!.Position);
        yield return Wait.Seconds(SecondsBetweenTeleports);
        PlayMenuEffect(teleportInEffect, slot2.Transform.Parent!.Position);
        yield return Wait.Seconds(SecondsAfterTeleports);
    }

    void Depart(Animator slot)
    {
        slot.SetTrigger(TeleportTrigger);
        PlayMenuEffect(teleportOutEffect, slot.Transform.Position);
    }

    static IEnumerable<Wait> StartRunAs(Enums.Character character)
    {
        const GUIPANEL Offer = GUIPANEL.UiCanvas_SingleRunUnlock;
        // The run starts through the offer panel's own button, so that panel is opened first if it
        // is not active.
        if (!Panels.isPanelActive(Offer))
        {
            Panels.ShowGuiPanelAsync(Offer, UiCanvas_SingleRunUnlock.GetArgs((int)GUIPANEL.UiCanvas_Home, 0, (int)character));
            while (Panels.ongoingPanelLoad == Offer)
                yield return Wait.Frame;
        }

        // The end of the load does not prove that the panel exists, so it is looked up again
        // before its buttons are used.
        if (Panels.GetInstance<UiCanvas_SingleRunUnlock>() is not { } offer)
        {
            Log.WriteError("Unable to start run, panel was null");
            yield break;
        }

        offer.RunButton_Clicked();
        offer.closeButton_Clicked();
    }
}
