namespace GubboRun.Game;

/// <summary>Reports the end of a screen's close animation, from the state that follows it.</summary>
public static class UiPanelAnimatorStateCallback
{
    // A controller is shared by every copy of its screen, so the helper is looked up anew each time.
    public static void PlaceOn(AnimatorState state) =>
        state.Entered = static animator => animator.Get<UIPanelAnimatorHelper>()?.AnimationFinished();
}
