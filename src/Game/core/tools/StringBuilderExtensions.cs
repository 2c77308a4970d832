using System.Text;

namespace GubboRun.Game;

/// <summary>The way to finish with a shared builder.</summary>
public static class StringBuilderExtensions
{
    public static string ToStringAndClear(this StringBuilder me)
    {
        var text = me.ToString();
        me.Clear();
        return text;
    }
}
