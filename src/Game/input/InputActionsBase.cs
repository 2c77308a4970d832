namespace Lumora.Input;

/// <summary>Decides what a touch means once the UI has passed on it.</summary>
public abstract class InputActionsBase : Component
{
    const float ZoomPerWheelNotch = 0.025f;

    protected static GAMESTATE GameState => Main.instance.RuntimeStatisticsValues.GameState;

    protected static InputHandler Handler => InputHandler.instance;

    public virtual bool DoPhysicsRaycastsForInput(TouchInfo touch) => GameState == GAMESTATE.ModelPreview;

    public virtual bool DoGraphicsRaycastsForInput(TouchInfo touch) => true;

    public virtual void HandleTouch(TouchInfo touch)
    {
        if (GameState == GAMESTATE.MainMenu)
            DetermineInMenuAction(touch, touch.currentPhase);
        else if (GameState == GAMESTATE.Game)
            DetermineInGameAction(touch, touch.currentPhase);
    }

    public abstract void DetermineInMenuAction(TouchInfo touch, TouchPhase phase);

    public abstract void DetermineInGameAction(TouchInfo touch, TouchPhase phase);

    public virtual void handleMouseScroll(float delta) => zoomCamera(delta * ZoomPerWheelNotch * Handler.mousePinchSensitivity);

    /// <summary>Spreading the fingers zooms in.</summary>
    public virtual void doPinchZoom(TouchInfo touch1, TouchInfo touch2)
    {
        var spread = Vector3.Distance(touch1.currentPos, touch2.currentPos) - Vector3.Distance(touch1.lastPos, touch2.lastPos);
        var diagonal = new Vector2(Handler.screenWidth, Handler.screenHeight).Length();
        zoomCamera(spread / diagonal * Handler.mousePinchSensitivity);
    }

    public virtual void zoomCamera(float zoom)
    {
    }
}
