using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The stage behind the menus: the hero on the front slot, and a random line-up on the others.</summary>
public partial class MenuCharController : Component
{
    const string FidgetTrigger = "Fidget";

    /// <summary>Seconds between two fidgets.</summary>
    public float FidgetAnimTime;

    /// <summary>Slot 0 is the hero's. A slot's only child is its character.</summary>
    public Animator[] characterTeleportSlots = [];

    /// <summary>Entry k stands in slot k. Null until the line-up is built.</summary>
    public List<MainCharacterController>? charModels;

    public Enums.Character singleRunBonusChar;

    float m_AnimTimer;
    UiCanvas_Home? homePanel;

    public Transform? playerInstance { get; private set; }

    public bool AllowInput => !entranceAnimsHandle.IsValid && !swapPositionHandle.IsValid;

    public bool CharacterInBackground(Enums.Character c) => IndexOf(c, 1) >= 0;

    public int GetCharacterID(Enums.Character c)
    {
        int index = IndexOf(c);
        if (index < 0)
            Log.WriteError($"GetCharacterID character not found: {c}");
        return index;
    }

    public MainCharacterController? GetCharacter(Enums.Character c)
    {
        if (IndexOf(c) is >= 0 and int index)
            return charModels![index];
        Log.WriteError($"GetCharacter character not found: {c}");
        return null;
    }

    public Animator? GetCharacterTeleporter(Enums.Character c) =>
        charModels?.Find(model => model.Exists && model.currentCharacter == c && model.Transform.Parent.Exists)?.Transform.Parent!.Get<Animator>();

    public bool IsSlotOccupied(int slotID) => characterTeleportSlots[slotID].Transform.ChildCount > 0;

    public int GetFirstUnoccupiedSlotID()
    {
        for (int slot = 1; slot < characterTeleportSlots.Length; slot++)
        {
            if (!IsSlotOccupied(slot))
                return slot;
        }

        return -1;
    }

    public void TryEnableCharacterButtons(bool enable)
    {
        if (!homePanel.Exists || homePanel.isClosing)
            homePanel = Panels.GetInstance<UiCanvas_Home>();
        homePanel?.EnableCharacterButtons(enable);
    }

    protected override void OnCreate()
    {
        Thread.CurrentThread.Priority = ThreadPriority.AboveNormal;
        SceneObject.KeepAcrossScenes();
        menuPrefabLoadHandle = Scheduler.Shared.Run(LoadMenuPrefabs());
    }

    protected override void OnFrame()
    {
        m_AnimTimer += Time.Delta;
        if (m_AnimTimer < FidgetAnimTime)
            return;

        m_AnimTimer = 0f;
        var model = charModels is { Count: > 0 } ? charModels[Rng.Range(0, charModels.Count)] : null;
        if (!model.Exists || !model.MyAnimator.Exists)
            return;
        model.MyAnimator.SetTrigger(FidgetTrigger);
        model.SetCapeTrigger(FidgetTrigger);
    }

    protected override void OnDestroy()
    {
        // A run can start while the line-up is still arriving, and the routines must not play on without their pools.
        menuPrefabLoadHandle.Kill();
        entranceAnimsHandle.Kill();
        CancelSwap();
        ClearEffectPools();
    }

    int IndexOf(Enums.Character character, int first = 0)
    {
        for (int i = first; i < charModels?.Count; i++)
        {
            if (charModels[i].Exists && charModels[i].currentCharacter == character)
                return i;
        }

        return -1;
    }
}
