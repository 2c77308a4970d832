/*
 * Builds the tutorial hand as a ripple under a glove, with an animator that loops the tap until
 * the Disappear trigger switches it to the leaving clip. The clips find the two images by child
 * name, so those names and the clip targets must stay equal.
 */
namespace GubboRun.Content;

/// <summary>A gloved hand that keeps tapping the point at its root. It takes no touches itself.</summary>
static class HandHint
{
    const string Hand = "Hand", Ripple = "Ripple", Disappear = "Disappear";

    public static SceneObject Build()
    {
        var root = Widgets.Root("Tutorial_Hand_Click-Here", 0f, 0f);
        root.AddImage(Skins.Ring, 130f, 130f).Named(Ripple);

        // The pivot is the fingertip.
        root.AddIcon(Catalog.Sprite("Menu_Hand"), 170f).Named(Hand).Turned(38f).Rect().Pivot = new Vector2(0.4f, 0.92f);

        var controller = new AnimatorController(root.Name).Triggers(Disappear);
        controller.State("Tap", Tapping()).To(Disappear, 0f, Disappear);
        controller.State(Disappear, Leaving());
        root.SceneObject.Add<Animator>(animator => (animator.Controller, animator.UseUnscaledTime) = (controller, true));
        return root.SceneObject;
    }

    /// <summary>
    /// The glove lands at 0.4 s, stays pressed until 0.6 s and is back by 1.1 s, where the loop
    /// restarts. The ripple has faded out by 1.05 s, so its jump from 1.3 back to 0 isn't seen.
    /// </summary>
    static AnimationClip Tapping() => new ClipBuilder("tutorial_hand_Click-Here", 1.1f, loops: true)
        .Move(Hand, (0f, 30f, -30f, 0f), (0.4f, 0f, 0f, 0f), (0.6f, 0f, 0f, 0f), (1.1f, 30f, -30f, 0f))
        .Scale(Hand, (0f, 1f), (0.4f, 0.88f), (0.6f, 0.88f), (1.1f, 1f))
        .Linear()
        .Scale(Ripple, (0f, 0f), (0.4f, 0f), (1.1f, 1.3f))
        .Fade(Ripple, (0f, 1f), (0.6f, 1f), (1.05f, 0f));

    static AnimationClip Leaving() => new ClipBuilder("tutorial_hand_Click-Here_Disappear", 0.3f)
        .Scale(Hand, (0f, 1f), (0.3f, 0f))
        .Fade(Ripple, (0f, 0f));
}
