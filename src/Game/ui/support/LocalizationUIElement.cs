/*
 * Writes the text for an id when the component is enabled, and again on a refresh that finds
 * another language loaded. Code can also set a text directly, but unless the id is loc_none the
 * next refresh that goes through replaces it. Reads and writes of the text find the label on first
 * use, and a Label takes precedence over a TextMesh.
 */
namespace GubboRun.Game;

/// <summary>Keeps the label on its object showing a translated text, in whichever language is loaded.</summary>
public class LocalizationUIElement : Component
{
    /// <summary>The text to show. With <c>loc_none</c> the label keeps the text that it has.</summary>
    public Loc.ID id;

    public int currentLang;
    public bool isANumber;
    public Label? richTextUIComponent;
    public TextMesh? richTextComponent;
    public string textString = "";

    public string text
    {
        get
        {
            FindLabel();
            return richTextUIComponent?.Text ?? richTextComponent?.Text ?? "";
        }
        set
        {
            textString = isANumber ? Tools.addNumberSpacing(value) : value;
            // Compares with what the label shows and not with the previous textString, because
            // refresh writes to the label without updating textString.
            if (text != textString)
                Write(textString);
        }
    }

    /// <summary>
    /// Uses only a label that is already assigned or found. Until then it reads as 0 and a new size
    /// goes nowhere.
    /// </summary>
    public float fontSize
    {
        get => richTextUIComponent?.FontSize ?? richTextComponent?.Size ?? 0f;
        set
        {
            if (richTextUIComponent is not null)
                richTextUIComponent.FontSize = value;
            else
                richTextComponent?.Size = value;
        }
    }

    public TextAlignment alignment
    {
        get => richTextUIComponent?.Alignment ?? TextAlignment.Left;
        set => richTextUIComponent?.Alignment = value;
    }

    public void SetText(string text) => this.text = text;

    public void refresh(bool force = false)
    {
        // Without a Loc instance the method leaves currentLang alone, so a later call can still
        // see the language as new.
        if (Loc.instance is not { } localisation || (localisation.loadedLang == currentLang && !force))
            return;

        currentLang = localisation.loadedLang;
        Write(id == Loc.ID.loc_none ? text : Loc.getString(id));
    }

    protected override void OnCreate() => textString = "";

    protected override void OnEnable() => refresh(true);

    protected override void OnStart() => refresh();

    void FindLabel()
    {
        if (richTextUIComponent is not null || richTextComponent is not null)
            return;

        richTextUIComponent = Get<Label>();
        richTextComponent = Get<TextMesh>();
    }

    void Write(string value)
    {
        FindLabel();
        if (richTextUIComponent is not null)
            richTextUIComponent.Text = value;
        else
            richTextComponent?.Text = value;
    }
}
