namespace GubboRun.Game;

/// <summary>
/// The game's texts in all languages, held as one tab-separated text: two header rows, then a row for each <see cref="ID"/>.
/// A language is a column, and loading it only notes where each of its cells lies.
/// </summary>
public partial class Loc
{
    public static Loc? instance;

    public readonly string allTranslations;
    public readonly List<string> listLanguages;
    public readonly List<string> listLanguageNativeNames;

    /// <summary>The column of the loaded language; 0 for none.</summary>
    public int loadedLang;

    /// <summary>Null until a language has loaded, and after a broken file.</summary>
    public OffsetLen[]? translationOffsetLens;

    readonly int firstTextRow;

    public Loc(string sAllTranslations)
    {
        allTranslations = sAllTranslations;
        var parts = sAllTranslations.Split('\n', 3);
        listLanguages = [.. parts[0].Split('\t').Skip(1)];
        listLanguageNativeNames = parts.Length > 1 ? [.. parts[1].Split('\t').Skip(1)] : [];
        firstTextRow = sAllTranslations.Length - (parts.Length > 2 ? parts[2].Length : 0);
    }

    public static void instantiate(string sAllTranslations)
    {
        if (instance is not null)
            Log.WriteError("multiple instances of Loc(LocalizationFunctions)");

        instance = new Loc(sAllTranslations);
    }

    public static string getString(ID id) => id == ID.loc_none || instance is null ? "" : instance._getString(id);

    /// <summary>The id's own name stands in for a text that has no row.</summary>
    public string _getString(ID id)
    {
        if (translationOffsetLens is null || (uint)id >= translationOffsetLens.Length)
            return id.ToString();

        var cell = translationOffsetLens[(int)id];
        return allTranslations.Substring(cell.offset, cell.len).Replace("\\n", "\n");
    }

    public int getLangId(string name) => listLanguages.IndexOf(name) + 1;

    public int getLangIDNative(string native) => listLanguageNativeNames.IndexOf(native) + 1;

    public string getLangName(int id) => isLangIdAvailable(id) ? listLanguages[id - 1] : "?";

    public string getLanguageNativeName(int id) => listLanguageNativeNames.ElementAtOrDefault(id - 1) ?? "";

    public bool isLangIdAvailable(int id) => id > 0 && id <= listLanguages.Count;

    public int getSystemLanguageId() => Math.Max(getLangId(Device.SystemLanguage), 1);

    public bool setActiveLang(string lang)
    {
        var id = listLanguages.FindIndex(name => name.Equals(lang, StringComparison.OrdinalIgnoreCase)) + 1;
        if (id > 0)
            loadLang(id);

        return id > 0;
    }

    public void loadLang(int id)
    {
        if (id == loadedLang)
            return;

        if (!isLangIdAvailable(id))
        {
            Log.WriteError("lang id not available " + id);
            return;
        }

        loadedLang = id;
        translationOffsetLens = IndexColumn(id);
        if (translationOffsetLens is null)
            Log.WriteError("translation file is broken");
    }

    /// <summary>
    /// Finds a cell by counting tabs from the start of a row. Start is -1 when the tabs run out,
    /// and End, the index after the cell, is -1 when the text ends first.
    /// </summary>
    static (int Start, int End) FindCell(string text, int rowStart, int column)
    {
        var start = rowStart;
        for (var i = 0; i < column; i++)
        {
            start = text.IndexOf('\t', start) + 1;
            if (start == 0)
                return (-1, -1);
        }

        var length = text.AsSpan(start).IndexOfAny('\t', '\n');
        return (start, length < 0 ? -1 : start + length);
    }

    OffsetLen[]? IndexColumn(int column)
    {
        var cells = new OffsetLen[allTranslations.AsSpan(firstTextRow).Count('\n') + 1];
        var rowStart = firstTextRow;
        for (var row = 0; row < cells.Length; row++)
        {
            var (start, end) = FindCell(allTranslations, rowStart, column);
            if (start < 0 || (end < 0 && row < cells.Length - 1))
                return null;

            cells[row] = new OffsetLen(start, (end < 0 ? allTranslations.Length : end) - start);
            rowStart = allTranslations.IndexOf('\n', rowStart) + 1;
        }

        return cells;
    }

    /// <summary>Where one text lies in the big text.</summary>
    public readonly struct OffsetLen(int offset, int len)
    {
        public readonly int offset = offset;
        public readonly short len = (short)Math.Min(len, short.MaxValue);
    }
}
