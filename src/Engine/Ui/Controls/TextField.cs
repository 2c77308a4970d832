/*
 * Keeps the typed text apart from what the label shows, so that the caret added during selection
 * stays out of Text; typing and deleting both go through the Text setter, which cuts to MaxLength
 * and refreshes the label.
 */
namespace GubboRun.Engine;

/// <summary>One line of text that takes the keyboard from a click until the selection moves on.</summary>
public sealed class TextField : UiComponent, IPointerClick, ISelectable
{
    const string Caret = "|";

    string text = "";
    bool isSelected;

    public Label? Label { get; set; }
    public int MaxLength { get; set; } = 32;

    public string Text
    {
        get => text;
        set
        {
            text = value.Length > MaxLength ? value[..MaxLength] : value;
            ShowText();
        }
    }

    public void OnPointerClick(PointerEvent pointer) => UiEvents.Current?.Select(SceneObject);

    public void OnSelect()
    {
        isSelected = true;
        ShowText();
    }

    public void OnDeselect()
    {
        isSelected = false;
        ShowText();
    }

    internal void Append(string typed) => Text += typed;

    /// <summary>
    /// The floor of zero lets an empty field take a backspace without slicing to a negative length.
    /// </summary>
    internal void RemoveLast() => Text = text[..Math.Max(0, text.Length - 1)];

    protected override void OnEnable() => ShowText();

    void ShowText() => Label?.Text = isSelected ? text + Caret : text;
}
