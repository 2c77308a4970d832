using System.Globalization;
using System.Reflection;
using Lumora.Input;

namespace GubboRun.Game;

/// <summary>Makes a UI element clickable. A click runs a named operation, which by default raises a command in the router.</summary>
public class InputListener : Component, IPointerDown, IPointerUp, IPointerClick
{
    const float SinkShareOfHeight = 1f / 15f;
    const float SinkRate = 20f;

    public SceneObject? target;

    /// <summary>Passed to the operation in place of the element's own transform.</summary>
    public Transform? replaceTarget;
    public string componentName = "EventHandler";
    public string methodName = "eventReceivedTarget";
    public string arg1 = "";
    public Loc.ID arg2;
    public bool muteClickAudio;

    /// <summary>The element sinks while it is pressed.</summary>
    public bool isButton;

    /// <summary>It is sinking, or on its way back.</summary>
    public bool buttonPressed;

    /// <summary>The finger is still on it.</summary>
    public bool buttonIsPressed;
    public Vector2 pressedPosition;
    public Vector2 defaultPosition;
    [NotCopied] public RectTransform myRectTransform = null!;

    /// <summary>Whether a tap anywhere passes the element, or it is a main button. Desktop keys ask for these to know what to tap.</summary>
    public TapAnywhere tapAnywhere;

    static readonly List<InputListener> passedByAnyTap = [];

    /// <summary>The running listeners that declare a tap's kind, newest first, so that a card opened over another is found first.</summary>
    public static IReadOnlyList<InputListener> PassedByAnyTap => passedByAnyTap;

    public void SetArgs(string text, Loc.ID id)
    {
        arg1 = text;
        arg2 = id;
    }

    public void SetArg1(string text) => arg1 = text;

    public void SetArg2(Loc.ID id) => arg2 = id;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!isButton || buttonPressed)
            return;

        buttonPressed = buttonIsPressed = true;
        myRectTransform = (RectTransform)Transform;
        defaultPosition = myRectTransform.AnchoredPosition;
        pressedPosition = defaultPosition - new Vector2(0f, myRectTransform.Size.Y * SinkShareOfHeight);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        buttonIsPressed = false;
        if (!muteClickAudio)
            AudioSystem.instance.playEffectClip(AudioEffectClips.Click, false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (InputHandler.instance.inputUsedForFrame > 0)
            return;
        InputHandler.instance.inputUsedForFrame++;

        if (!target.Exists || string.IsNullOrEmpty(componentName) || string.IsNullOrEmpty(methodName))
        {
            Log.WriteError(
                $"target, component or method null. {Quoted(componentName)} method {Quoted(methodName)} path {Tools.getFullPath(Transform)}");
        }
        else if (target.Get(componentName) is not { } receiver)
        {
            Log.WriteError($"component {componentName} not found");
        }
        else if (NamedOperations.Find(receiver, methodName) is not { } operation)
        {
            Log.WriteError($"method is null. {methodName} path {Tools.getFullPath(Transform)}");
        }
        else
        {
            var arguments = Array.ConvertAll(operation.GetParameters(), parameter => ArgumentFor(parameter.ParameterType));
            operation.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            pointer.Used = true;
        }
    }

    protected override void OnStart()
    {
        if (!target.Exists)
            target = ResLoad.instance.Exists ? ResLoad.instance.SceneObject : SceneObject.FindWithTag("Main");
    }

    protected override void OnFrame()
    {
        if (!buttonPressed)
            return;

        if (buttonIsPressed)
        {
            myRectTransform.AnchoredPosition = Maths.Lerp(myRectTransform.AnchoredPosition, pressedPosition, Time.UnscaledDelta * SinkRate);
            return;
        }

        myRectTransform.AnchoredPosition = defaultPosition;
        buttonPressed = false;
    }

    protected override void OnEnable()
    {
        if (tapAnywhere != TapAnywhere.None)
            passedByAnyTap.Insert(0, this);
    }

    // A button that is switched off under the finger hears of no release, and would stay down.
    protected override void OnDisable()
    {
        passedByAnyTap.Remove(this);
        if (buttonPressed)
            myRectTransform.AnchoredPosition = defaultPosition;
        buttonPressed = buttonIsPressed = false;
    }

    static string Quoted(string? name) => string.IsNullOrEmpty(name) ? "null" : $"'{name}'";

    object? ArgumentFor(Type type)
    {
        if (type == typeof(int))
            return int.TryParse(arg1, CultureInfo.InvariantCulture, out var whole) ? whole : 0;
        if (type == typeof(float))
            return float.TryParse(arg1, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0f;
        if (type == typeof(string))
            return arg1;
        if (type == typeof(Loc.ID))
            return arg2;
        if (type == typeof(Transform))
            return replaceTarget.Exists ? replaceTarget : Transform;
        return null;
    }
}
