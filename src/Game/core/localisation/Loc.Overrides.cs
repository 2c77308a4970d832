using System.Globalization;

namespace GubboRun.Game;

// Rows sent by the server, each starting with the number of the text that it replaces. They are indexed, but look-ups do not use them.
public partial class Loc
{
    const int ShortestOverrideRow = 5;

    public string? allTranslationsOverride;

    /// <summary>The language that the override table was built for; 0 when it has to be rebuilt.</summary>
    public int loadedLangOverride;

    /// <summary>The offset is -1 for texts without an override.</summary>
    public OffsetLen[]? translationOffsetLensOverride;

    public void setLangOverridesText(string? text)
    {
        allTranslationsOverride = text;
        loadedLangOverride = 0;
    }

    public void loadLangOverrides()
    {
        var text = allTranslationsOverride;
        if (string.IsNullOrEmpty(text) || translationOffsetLens is null)
        {
            translationOffsetLensOverride = null;
            return;
        }

        if (loadedLangOverride == loadedLang)
            return;

        loadedLangOverride = loadedLang;
        var table = translationOffsetLensOverride = new OffsetLen[translationOffsetLens.Length];
        Array.Fill(table, new OffsetLen(-1, 0));

        var rowsLeft = text.Length / ShortestOverrideRow + 1;
        for (var rowStart = 0; rowStart < text.Length; rowStart = NextRow(text, rowStart))
        {
            if (rowsLeft-- == 0)
            {
                Log.WriteError("endless loop " + rowStart);
                return;
            }

            if (!IndexOverrideRow(text, rowStart, table))
                return;
        }
    }

    static int NextRow(string text, int rowStart) => text.IndexOf('\n', rowStart) is >= 0 and var end ? end + 1 : text.Length;

    /// <summary>The number in a row's first cell, or -1 after saying what is wrong with it.</summary>
    static int ReadRowNumber(string text, int rowStart, int firstTab, int rowCount)
    {
        var cell = text[rowStart..(firstTab + 1)];
        if (firstTab == rowStart)
            Log.WriteError($"no line number {rowStart} len {text.Length}");
        else if (!int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            Log.WriteError($"int parse failed {cell} index {rowStart} len {text.Length}");
        else if (number < 0 || number >= rowCount)
            Log.WriteError($"bad line number {number} index {rowStart} len {text.Length} sLine {cell}");
        else
            return number;

        return -1;
    }

    bool IndexOverrideRow(string text, int rowStart, OffsetLen[] table)
    {
        var firstTab = text.IndexOf('\t', rowStart);
        var number = firstTab < 0 ? 0 : ReadRowNumber(text, rowStart, firstTab, table.Length);
        if (number < 0)
            return false;

        var (start, end) = FindCell(text, rowStart, loadedLang);
        if (start < 0)
        {
            Log.WriteError(
                $"translation file is broken - startIndex: {start} endIndex: {end} currPos: {NextRow(text, rowStart)} count {table.Length}");
            translationOffsetLensOverride = null;
            return false;
        }

        table[number] = new OffsetLen(start, (end < 0 ? text.Length : end) - start);
        return true;
    }
}
