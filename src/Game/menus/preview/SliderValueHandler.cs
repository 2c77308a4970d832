/*
 * Passes a slider's value to a method found by reflection. OnCreate looks up the target object
 * once and subscribes to the slider; each change then finds the component and method by name,
 * writes the value as text and converts it for each parameter. A failed lookup is logged and the
 * call is left out.
 */
using System.Globalization;
using System.Reflection;

namespace GubboRun.Game;

/// <summary>Hands its slider's value to a method that is named by object, component and method.</summary>
public class SliderValueHandler : Component
{
    public string? target;
    public string componentName = "";
    public string methodName = "";
    public Slider slider = null!;
    public Label? sliderText;
    public string arg = "";

    SceneObject? targetGameobject;

    public void SliderValueChanged()
    {
        // A missing target was logged in OnCreate, so it is not reported again on each change.
        if (!targetGameobject.Exists)
            return;

        if (targetGameobject.Get(componentName) is not { } component)
        {
            Log.WriteError($"component {componentName} not found");
            return;
        }

        // Finds public methods only, and throws if the name is overloaded.
        if (component.GetType().GetMethod(methodName) is not { } method)
        {
            Log.WriteError($"method is null. {methodName} path {Tools.getFullPath(Transform)}");
            return;
        }

        arg = slider.Value.ToString(CultureInfo.InvariantCulture);
        sliderText?.Text = arg;
        method.Invoke(component, [.. method.GetParameters().Select(ArgumentFor)]);
    }

    protected override void OnCreate()
    {
        targetGameobject = target is null ? null : SceneObject.Find(target);
        if (!targetGameobject.Exists)
            Log.WriteError($"Failed to find target! {target.ToStringQuoted()}");
        slider.Changed += _ => SliderValueChanged();
    }

    object? ArgumentFor(ParameterInfo parameter)
    {
        // The text must be a whole number: "3" gives 3, but "2.5" does not parse and gives 0.
        if (parameter.ParameterType == typeof(int))
            return int.TryParse(arg, CultureInfo.InvariantCulture, out int whole) ? whole : 0;
        if (parameter.ParameterType == typeof(float))
            return float.TryParse(arg, CultureInfo.InvariantCulture, out float number) ? number : 0f;
        // Invoke turns null into the default value for a parameter of another value type.
        return null;
    }
}
