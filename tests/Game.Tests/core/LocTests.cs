/*
 * Checks how Loc finds texts in a tab-separated table, how it falls back and how it indexes
 * override rows. The first column holds keys and each further one a language, so loading a
 * language means choosing a column. The tests build small tables in code and read the logged
 * errors from a headless host.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class LocTests
{
    const string TwoLanguages = "\tEnglish\tSwedish\n\tEnglish\tSvenska\nnone\t\t\nmenu\tA\\nB\tMeny\nstart\t\tStarta";

    [Fact]
    public void TextsComeFromTheLoadedColumn() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        Assert.Equal("", Loc.getString(Loc.ID.Button_Menu));

        Loc.instantiate(TwoLanguages);
        Loc.ID[] ids = [Loc.ID.Button_Menu, Loc.ID.Button_StartGame, Loc.ID.Button_Pause];
        Loc.instance!.loadLang(Loc.instance.getLangId("English"));
        // The escaped \n becomes a real line break. The blank English cell for "start" stays
        // blank, while an id without a row gives its own name.
        Assert.Equal(["A\nB", "", "Button_Pause"], ids.Select(Loc.getString));

        Assert.True(Loc.instance.setActiveLang("SWEDISH"));
        // There are only two languages, so this logs an error and Swedish stays loaded.
        Loc.instance.loadLang(3);
        Assert.Equal(["Meny", "Starta", "Button_Pause"], ids.Select(Loc.getString));
        Assert.Equal(["lang id not available 3"], host.TakeErrors());
    });

    [Fact]
    public void ABrokenFileLeavesTheNamesOfTheIds() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        // The extra line break at the end is enough to make the table invalid, and the overrides
        // are then not indexed either.
        var loc = new Loc(TwoLanguages + "\n");
        loc.loadLang(1);
        loc.setLangOverridesText("1\tX");
        loc.loadLangOverrides();

        Assert.Equal(["translation file is broken"], host.TakeErrors());
        Assert.Equal("Button_Menu", loc._getString(Loc.ID.Button_Menu));
        Assert.Null(loc.translationOffsetLensOverride);
    });

    [Fact]
    public void OverrideRowsAreIndexedUpToTheFirstBadOne() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var loc = new Loc(TwoLanguages);
        loc.loadLang(2);
        loc.setLangOverridesText("2\tGo\tKör\n9\ta\tb\n1\tc\td");
        loc.loadLangOverrides();

        // "Kör" starts after the 5 characters of "2\tGo\t" and has length 3, so characters are
        // counted, not UTF-8 bytes. Row 9 is out of range and ends the reading, which leaves row 1
        // unset.
        Assert.Equal([(-1, 0), (-1, 0), (5, 3)], loc.translationOffsetLensOverride!.Select(cell => (cell.offset, (int)cell.len)));
        Assert.StartsWith("bad line number 9 index 9", Assert.Single(host.TakeErrors()));
    });
}
