/*
 * Keeps the stage's character buttons in step with the models standing there, and turns a tap into
 * a swap, an upgrade screen or a single-run offer. Slot i of Stage.charModels belongs to
 * characterButtons[i], and slot 0 gets the Selected label. Each button carries its character's
 * number as an argument, so the arguments are set again after a swap has moved the models.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_Home
{
    /// <summary>One for each slot of the stage. Child 0 is the single-line label, children 1 and 2 the two-line one.</summary>
    public InputListener[] characterButtons = [];

    public void SetCharacterButtonsArgs()
    {
        for (int i = 0; i < characterButtons.Length; i++)
        {
            // An empty slot keeps its old argument; EnableCharacterButtons hides such a button.
            if (ModelOnSlot(i) is { } model)
                characterButtons[i].SetArg1(Number((int)model.currentCharacter));
        }
    }

    public void EnableCharacterButtons(bool enable)
    {
        for (int i = 0; i < characterButtons.Length; i++)
        {
            // With enable false each slot counts as empty, so the whole row is hidden and no label
            // is touched.
            var model = enable ? ModelOnSlot(i) : null;
            characterButtons[i].SetShown(model is not null);
            if (model is null)
                continue;

            if (i == 0)
                SetCharacterButtonText(true, true, "Selected", "", i);
            else
                SetCharacterButtonText(IsSingleRunBonus(model.currentCharacter), false, "Run and get", $"+{Config.singleRunBonusCoins}", i);
        }
    }

    /// <summary>
    /// For a single line, enable only decides whether the text is replaced. For two lines it also
    /// decides whether they are seen, so a character without the bonus shows no text. A button that
    /// lacks the labels needed is left as it is.
    /// </summary>
    public void SetCharacterButtonText(bool enable, bool singleLine, string firstLine, string secondLine, int buttonID)
    {
        var button = characterButtons[buttonID].Transform;
        var (single, upper, lower) = (LabelOn(button, 0), LabelOn(button, 1), LabelOn(button, 2));
        if (singleLine && single is not null)
        {
            single.Enabled = true;
            if (enable)
                single.Text = firstLine;
            upper?.Hide();
            lower?.Hide();
        }
        else if (!singleLine && upper is not null && lower is not null)
        {
            if (enable)
                (upper.Text, lower.Text) = (firstLine, secondLine);
            upper.SetShown(enable);
            lower.SetShown(enable);
            single?.Hide();
        }
    }

    public void CharacterClicked(string? arg)
    {
        // A tap is dropped while a panel is loading, so that it can't stack a second screen on the
        // first.
        if (!TryParseCharacter(arg, out var character) || Panels.loadingPanelsCount > 0)
            return;

        const int Home = (int)GUIPANEL.UiCanvas_Home;
        const int NoMission = (int)Enums.MissionType.None;
        if (character == Data.SelectedCharacter)
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_CharacterUpgrade, UiCanvas_CharacterUpgrade.GetArgs((int)character, Home, NoMission));
        else if (!Characters.IsCopy(character) && !IsSingleRunBonus(character) && Data.IsCharacterUnlocked(character))
            PerformCharacterSwap(character, Data.SelectedCharacter, false);
        else
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_SingleRunUnlock, UiCanvas_SingleRunUnlock.GetArgs(Home, NoMission, (int)character));
    }

    public void PerformCharacterSwap(Enums.Character newCharacter, Enums.Character oldCharacter, bool startRunAfterSwap)
    {
        Stage!.SwapPositions(newCharacter, oldCharacter, startRunAfterSwap);
        // Without a teleporter for the new character the selection and the arguments stay as they
        // were.
        if (Stage.GetCharacterTeleporter(newCharacter) is not { } teleporter)
            return;

        Gval.PlayerTransform = teleporter.Transform.GetChild(0);
        Data.SelectedCharacter = newCharacter;
        SetCharacterButtonsArgs();
    }

    /// <summary>
    /// The test for None keeps an unset bonus from matching an unset character.
    /// </summary>
    static bool IsSingleRunBonus(Enums.Character character) => character != Enums.Character.None && Stage?.singleRunBonusChar == character;

    static MainCharacterController? ModelOnSlot(int slot) => Stage?.charModels is { } models && slot < models.Count ? models[slot] : null;

    static Label? LabelOn(Transform button, int child) => child < button.ChildCount ? button.GetChild(child).Get<Label>() : null;
}
