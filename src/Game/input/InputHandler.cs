namespace Lumora.Input;

/// <summary>The game's one touch handler.</summary>
public class InputHandler : InputHandlerBase
{
    public static InputHandler instance = null!;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
