/*
 * Pins down the exact output of the text, number and byte helpers, mostly at their edges: caps,
 * cut decimals, odd separators and the smallest int. The helpers are called directly with literal
 * input. Only the version test needs a HeadlessHost, because it reads back the errors that the
 * parser reports.
 */
using System.Globalization;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class TextToolsTests
{
    /// <summary>
    /// The minutes format stops at 999 but still shows the true seconds: 93784 s is 1563m 4s and
    /// gives "999m 4s". The other two drop the seconds from one minute up, and leave out a second
    /// unit that is zero, as in "1h".
    /// </summary>
    [Theory]
    [InlineData(0, "0m 0s", "0s", "0s")]
    [InlineData(59, "0m 59s", "59s", "59s")]
    [InlineData(90, "1m 30s", "1m", "1m")]
    [InlineData(3600, "60m 0s", "1h", "1h")]
    [InlineData(3725, "62m 5s", "1h 2m", "1h 2m")]
    [InlineData(86400, "999m 0s", "24h", "1d")]
    [InlineData(93784, "999m 4s", "26h 3m", "1d 2h")]
    public void CountdownsShowTheTwoLargestUnits(int seconds, string minutes, string hours, string days)
    {
        Assert.Equal(minutes, Tools.returnTimeInMinutesSecondsFormat(seconds));
        Assert.Equal(hours, Tools.returnTimeInHoursMinutesSecondsFormat(seconds));
        Assert.Equal(days, Tools.returnTimeInDaysHoursMinutesSecondsFormat(seconds));
    }

    /// <summary>
    /// As a float 1.05 lies just below 1.05, so cutting it after two decimals gives 1.04.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 2, "1.04")]
    [InlineData(2.999f, 2, "2.99")]
    [InlineData(0.1f, 3, "0.100")]
    [InlineData(-0.5f, 1, "-0.5")]
    [InlineData(3.999f, 0, "3")]
    public void FloatsAreCutNotRounded(float value, byte decimals, string expected) =>
        Assert.Equal(expected, DataUtils.floatToString(value, decimals));

    [Theory]
    [InlineData("123", "123")]
    [InlineData("1234567", "1 234 567")]
    [InlineData("1 000", "1 000")]
    [InlineData("-1234", "-1 234")]
    public void DigitsAreGroupedFromTheRight(string number, string expected) => Assert.Equal(expected, Tools.addNumberSpacing(number));

    [Fact]
    public void NumbersIgnoreTheCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NegativeSign) = (",", "~");
        CultureInfo.CurrentCulture = culture;

        // Three bytes of offset plus the eleven characters of int.MinValue fill the array exactly.
        // That value has no positive int counterpart, so negating it first would overflow.
        var bytes = new byte[14];
        Assert.Equal(11, DataUtils.intToStringByteArr(int.MinValue, bytes, 3));
        Assert.Equal("-2147483648"u8, bytes.AsSpan(3));
        Assert.Equal("1.5KB", Tools.bytesToHumanReadable(1536, 1));
        Assert.Equal("(1.5, -2, 0)", new Vector3(1.5f, -2f, 0f).ToStringFull(new()));
    }

    [Fact]
    public void VersionsAreBaseThousandAndBadPartsAreCorrected() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        // 1 * 1,000,000 + 2 * 1,000 + 3 = 1,002,003.
        Assert.Equal((true, 1_002_003), (Tools.generateApplicationVersionInt("1.2.3", out var good), good));
        // The part 2000 is held at 999 and "x" counts as 0, which makes 1,999,000 with a false
        // result. The errors name position 2 before position 1, so the parts are read from the
        // last one back.
        Assert.Equal((false, 1_999_000), (Tools.generateApplicationVersionInt("1.2000.x", out var bad), bad));
        Assert.Equal(
            ["int parse failed at pos 2 string 1.2000.x", "version octet is too big 2000 pos 1 string 1.2000.x"],
            host.TakeErrors());
    });

    [Fact]
    public void TextIsSplitClippedAndCleaned()
    {
        var pieces = new List<string>();
        ",a,,b,".ForEachSplit(',', piece => pieces.Add(piece.GetString()));
        // A leading or doubled separator gives an empty piece, a trailing one gives none.
        Assert.Equal(["", "a", "", "b"], pieces);

        // A text that is nothing but the prefix is left as it is, not emptied.
        Assert.Equal(("Home", "Home"), ("UiCanvas_Home".RemovePrefix("UiCanvas_"), "Home".RemovePrefix("Home")));
        Assert.Equal(
            ("art/ui/", "a.png", ".png"),
            (Tools.ParseFolderFromFilePath("art/ui/a.png"), Tools.ParseFileName("art/ui/a.png"), Tools.ParseFileExtension("ui.png")));
        // Single characters are filtered, not whole tags: the b of the tag stays while its
        // brackets, the space, the emoji and the plus go.
        Assert.Equal("bÅsa€", Tools.sanitizeRichTextInputText("<b>Åsa 😀+€"));
        Assert.Equal("1.99", Tools.parsePrice("1,99 €"));
        // 0.5 * 255 is 127.5, which is cut to 127, or 7F.
        Assert.Equal("<color=#FF7F00>x</color>", Tools.changeStringColor("x", new Color(1f, 0.5f, 0f, 1f)));
    }

    [Fact]
    public void ReceiveBuffersAreShiftedAndUnmasked()
    {
        byte[] buffer = [1, 2, 3, 4, 5, 6];
        DataUtils.cutDataFromArrayStart(ref buffer, 2, 3);
        // Three bytes move from index 2 to the start, and their old places are zeroed where the
        // move did not overwrite them. The last byte lies outside the range and stays.
        Assert.Equal([3, 4, 5, 0, 0, 6], buffer);
        DataUtils.cutDataFromArrayStart(ref buffer, 2, 1);
        // Only the moved byte's old place is zeroed, so the 4 at index 1 remains.
        Assert.Equal([5, 4, 0, 0, 0, 6], buffer);
        // The two-byte key starts over at the third byte: 3 ^ 0xFF = 0xFC.
        Assert.Equal([0xFE, 0x0D, 0xFC], DataUtils.encrypt_XOR([1, 2, 3], [0xFF, 0x0F]));
    }

    /// <summary>
    /// In "./art" the slash is at index 1, where the two scans from the end no longer look; they
    /// report no match, as an empty text and the whole text. The scan from the start does find it.
    /// </summary>
    [Theory]
    [InlineData("art/ui/a", "art/ui", "a", "ui/a")]
    [InlineData("art/", "art", "", "")]
    [InlineData("./art", "", "./art", "art")]
    [InlineData("", "", "", "")]
    public void ScansFromTheEndSkipTheFirstTwoCharacters(string text, string beforeLast, string afterLast, string afterFirst) =>
        Assert.Equal((beforeLast, afterLast, afterFirst), (text.ClipFromEnd('/'), text.ReadFromEndUntil('/'), text.ClipFromStart('/')));
}
