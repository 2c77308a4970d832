namespace GubboRun.Engine;

/// <summary>One choice among several, picked from a list that a click opens.</summary>
public sealed class Dropdown : UiComponent, IPointerClick, ISelectable
{
    readonly List<string> options = [];
    int chosen;

    public event Action<int>? Changed;

    public Label? Caption { get; set; }

    /// <summary>The hidden child that opens. Give it a canvas of its own, so that it lies over its neighbours.</summary>
    public SceneObject Popup { get; set; } = null!;

    /// <summary>The layout inside the popup that gets one item for each option.</summary>
    public RectTransform Items { get; set; } = null!;

    /// <summary>A hidden button with a label, kept outside <see cref="Items"/>.</summary>
    public Button ItemTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => chosen;
        set
        {
            int previous = chosen;
            chosen = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
            Caption?.Text = options.Count > 0 ? options[chosen] : "";
            if (chosen != previous)
                Changed?.Invoke(chosen);
        }
    }

    /// <summary>Replaces the options and goes back to the first, without raising <see cref="Changed"/>.</summary>
    public void SetOptions(IEnumerable<string> newOptions)
    {
        options.Clear();
        options.AddRange(newOptions);
        Value = chosen = 0;
    }

    public void OnPointerClick(PointerEvent pointer) => UiEvents.Current?.Select(Popup.ActiveSelf ? null : SceneObject);

    public void OnSelect()
    {
        while (Items.ChildCount > 0)
            Items.GetChild(0).SceneObject.DestroyNow();
        for (int i = 0; i < options.Count; i++)
            AddItem(i);
        Popup.SetActive(true);
    }

    public void OnDeselect() => Popup.SetActive(false);

    void AddItem(int index)
    {
        var item = Template.Copy(ItemTemplate, Items);
        item.SceneObject.SetActive(true);
        item.GetInChildren<Label>(includeInactive: true)!.Text = options[index];
        item.Clicked += () =>
        {
            UiEvents.Current?.Select(null);
            Value = index;
        };
    }
}
