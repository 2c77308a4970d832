/*
 * Moves the offered character's model from the stage into this panel and back. BorrowModel
 * remembers the old parent, and ReturnToOriginalParent must run before the stage swaps characters
 * or the panel closes. Gval.PlayerTransform follows the model meanwhile.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

// The screen borrows the character's model from the menu stage and shows it between two cameras of its own.
public partial class UiCanvas_SingleRunUnlock
{
    public Transform PanelCamera = null!;
    public Transform ModelCamera = null!;
    public Transform ModelHolder = null!;

    Transform? model;
    Transform? origParent;

    /// <summary>
    /// Can be called repeatedly: with nothing borrowed, or the model already back, it does nothing.
    /// </summary>
    public void ReturnToOriginalParent()
    {
        if (!model.Exists || !origParent.Exists || model!.Parent == origParent)
            return;

        model.SetParent(origParent, false);
        model.ResetTransform();

        // From here on the stage may move the model to another slot.
        origParent = null;
    }

    protected override void closing()
    {
        ReturnToOriginalParent();
        PointAtSelectedModel();
        // BorrowModel detached the cameras from the panel, so they have to be destroyed
        // separately.
        PanelCamera.DestroyObject();
        ModelCamera.DestroyObject();
    }

    protected override void OnEnable() => SetCamerasShown(true);

    protected override void OnDisable()
    {
        if (!MainBase.quitting)
            SetCamerasShown(false);
    }

    static void PointAtSelectedModel()
    {
        if (MainMenuCamera.instance.Exists && Stage.GetCharacter(Data.SelectedCharacter) is { } selected)
            Gval.PlayerTransform = selected.Transform;
    }

    void BorrowModel()
    {
        PanelCamera.DetachInPlace();
        ModelCamera.DetachInPlace();
        ModelCamera.LocalScale = Vector3.One;

        model = Stage.GetCharacter(characterType)?.Transform;
        // Without a model origParent stays null, so there is nothing to return later.
        if (model is null)
            return;

        Gval.PlayerTransform = model;
        origParent = model.Parent;
        model.SetParent(ModelHolder, false);
    }

    void SetCamerasShown(bool shown)
    {
        // The cameras may already be destroyed when a closed panel is disabled.
        if (PanelCamera.Exists)
            PanelCamera.SetShown(shown);
        if (ModelCamera.Exists)
            ModelCamera.SetShown(shown);
    }
}
