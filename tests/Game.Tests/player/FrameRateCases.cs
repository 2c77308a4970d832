namespace GubboRun.Game.Tests;

/// <summary>A move's cases, each tried at the frame rates that a loaded window and a fast one give, from 15 a second to 60.</summary>
public static class FrameRateCases
{
    public static TheoryData<string, int> AtEachFrameRate(params string[] cases)
    {
        var table = new TheoryData<string, int>();
        foreach (var name in cases)
        {
            foreach (var framesASecond in new[] { 15, 25, 30, 60 })
                table.Add(name, framesASecond);
        }
        return table;
    }
}
