namespace GubboRun.Engine;

/// <summary>A switch that each click turns over.</summary>
public sealed class Toggle : UiComponent, IPointerClick
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown while the switch is on.</summary>
    public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            isOn = value;
            Mark?.SetActive(isOn);
            Changed?.Invoke(isOn);
        }
    }

    public void OnPointerClick(PointerEvent pointer) => IsOn = !IsOn;

    protected override void OnEnable() => Mark?.SetActive(isOn);
}
