namespace GubboRun.Game;

/// <summary>Spells a word as a row of boxes. A box carries its label on its first child.</summary>
static class LetterBoxes
{
    public static Label[] Fill(Transform layout, Transform boxTemplate, string word)
    {
        Tools.destroyChildren(layout);
        var labels = new Label[word.Length];
        for (var i = 0; i < word.Length; i++)
        {
            var box = boxTemplate.CopyUnder(layout);
            labels[i] = box.GetChild(0).Get<Label>()!;
            labels[i].Text = word[i].ToString();
            box.Show();
        }

        return labels;
    }
}
