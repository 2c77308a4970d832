/*
 * Checks how TextLayout breaks, shrinks and aligns text, and how a Label colours its letters. Most
 * cases go through Arrange, which lays text out in a box 100 pixels square. In the font that
 * UiTest sets up a letter is half the font size wide, so at size 20 it takes 10 pixels and the
 * expected widths can be counted in letters.
 */
namespace GubboRun.Engine.Tests;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// Spaces at a break add no width: "aaaa" and "bb cc" give 50. A colour tag that can be read
    /// takes no room, while "&lt;color=#zz&gt;" can't be read, is laid out as 11 plain letters and
    /// breaks after the tenth. Empty text has no line at all.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbbb", 1, 100f)]
    [InlineData("aaaa bbbbbb", 2, 60f)]
    [InlineData("aaaa      bb cc", 2, 50f)]
    [InlineData("a\n\nb", 3, 10f)]
    [InlineData("<color=#ff0000>aaaa</color> bbbbb", 1, 100f)]
    [InlineData("<color=#zz>", 2, 100f)]
    [InlineData("", 0, 0f)]
    public void LinesBreakBetweenWords(string text, int lines, float width)
    {
        var layout = Arrange(text, new TextStyle(20f, Wraps: true));

        Assert.Equal((lines, width), (layout.LineCount, layout.Size.X));
    }

    // Ten letters fill a line. A word longer than a line is broken where no shrinking lets it fit, rather than running off both sides.
    [Theory]
    [InlineData("unbreakable-word", 2, 100f)]
    [InlineData("/home/gubbo/db.sqlite", 3, 90f)]
    [InlineData("as /home/gubbo/db.sqlite", 4, 90f)]
    [InlineData("/h/gubbo-run/db", 2, 100f)]
    public void AWordLongerThanALineBreaksAfterASlashLateInTheLineElseWhereTheLineEnds(string text, int lines, float width)
    {
        var layout = Arrange(text, new TextStyle(20f, Wraps: true));

        // "/home/" ends late enough in the line to break after, giving lines of 6, 6 and 9
        // letters. The slash that ends "/h/" comes too early, so that word fills all ten places
        // first. After "as" the long word starts on a line of its own, which makes four.
        Assert.Equal((lines, width), (layout.LineCount, layout.Size.X));
    }

    [Fact]
    public void AWordIsBrokenOnlyWhereTheTextCantShrinkEnoughToHoldIt()
    {
        // Eleven letters fit in 100 pixels at a size of about 18, which is above the least size.
        var shrunk = Arrange("unbreakable", new TextStyle(20f, Wraps: true, MinSize: 10f));
        Assert.Equal(1, shrunk.LineCount);
        Assert.InRange(shrunk.Size.X, 95f, 100f);

        // Shrinking that can't save the word is of no use: the text keeps its size, or shrinks only as far as its height needs.
        var broken = Arrange("unbreakable-word", new TextStyle(20f, Wraps: true, MinSize: 15f));
        // At the least size of 15 the 16 letters would still take 120 pixels.
        Assert.Equal((20f, 2, 100f), (broken.FontSize, broken.LineCount, broken.Size.X));

        // Even at size 10 the 55 letters take 275 pixels, so they must be broken. At 20 they need
        // six lines, 120 pixels in a box of 100, so here it is the height that asks for shrinking.
        var tall = Arrange(new string('a', 55), new TextStyle(20f, Wraps: true, MinSize: 10f));
        Assert.InRange(tall.FontSize, 15f, 19f);
        Assert.InRange(tall.Size.Y, 90f, 100f);
        Assert.InRange(tall.Size.X, 90f, 100f);
    }

    /// <summary>
    /// Two letters are 20 wide, which gives x of 0, 40 and 80. Capitals are 16 tall in a line of
    /// 20, so 2 pixels stay free below the baseline and above the capitals.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 82f)]
    [InlineData(TextAlignment.Center, 40f, 42f)]
    [InlineData(TextAlignment.BottomRight, 80f, 2f)]
    public void AlignmentPlacesTheCapitals(TextAlignment alignment, float x, float baseline) =>
        Assert.Equal(new Vector2(x, baseline), Arrange("AB", new TextStyle(20f, alignment)).Glyphs[0].Area.Min);

    [Fact]
    public void TextShrinksToFitButNotBelowItsLeastSize()
    {
        // Ten letters without wrapping fit at 20. With a least size of 30 they stay there and run
        // out of the box, 150 wide.
        Assert.InRange(Arrange("ten-letter", new TextStyle(40f, MinSize: 10f)).FontSize, 19f, 20f);
        Assert.Equal(30f, Arrange("ten-letter", new TextStyle(40f, MinSize: 30f)).FontSize);
    }

    [Fact]
    public void AnInvisibleLetterKeepsItsWidthAndLosesItsOutlineToo()
    {
        var label = Child(Root, 300f, 100f).SceneObject.Add<Label>(it => (it.FontSize, it.OutlineWidth) = (20f, 0.1f));
        label.Text = "<color=#00FF00>a<color=#FFFFFF00>b</color>c</color>";

        var corners = Draw().Vertices.ToArray().Where((_, index) => index % UiDrawList.VerticesPerQuad == 0);

        // Three letters of 10 centred on 540 start at 525, 535 and 545. Nothing is drawn at 535,
        // yet c keeps its place and takes up green again after the inner tag closes. The outlines
        // come before the letters, so that they lie under them.
        Assert.Equal(
            [(525f, Color.Black), (545f, Color.Black), (525f, Color.Green), (545f, Color.Green)],
            corners.Select(corner => (corner.Position.X, (Color)corner.Color)));
    }

    static TextLayout Arrange(string text, TextStyle style) =>
        new TextLayout().Arrange(Font.Default!, text, new Box(Vector2.Zero, new Vector2(100f)), style);
}
