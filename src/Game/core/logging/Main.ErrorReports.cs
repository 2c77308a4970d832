/*
 * Supplies the game's part of error reports: SetCustomMetadata refreshes the state values, and
 * SendErrorMessageToServerImpl passes a finished report to Analytics. The refresh runs on the main
 * thread before a report is sent. Values stay in the shared dictionary, so each refresh overwrites
 * the same keys.
 */
using System.Text;

namespace GubboRun.Game;

public partial class Main
{
    protected override void SendErrorMessageToServerImpl(
        int problemId, string message, string stackTrace, List<string> names, List<string> values)
    {
        if (Analytics.Instance.Exists)
            Analytics.Instance.ErrorMessage(problemId, message, stackTrace, names, values);
    }

    protected override void SetCustomMetadata(StringBuilder loading)
    {
        // Null still replaces the previous block, and is sent as an empty string.
        SetErrorLogMetaData("block", instance.Exists ? LevelController.GetCurrentBlockString() : null);
        SetErrorLogMetaData("positions", DescribePositions());
        SetErrorLogMetaData("misc", DescribeProgress());

        var level = LevelController.instance;
        if (level.Exists)
            loading.Append("re").Append(Bit(level.RunEnding)).Append(" is").Append(level.InitializeState).Append(' ');
    }

    static string DescribePositions()
    {
        var text = "";
        if (Gval.PlayerTransform.Exists)
        {
            // The casts drop the fraction towards zero, so 12.9 becomes 12 and -0.5 becomes 0.
            var position = Gval.PlayerTransform.Position;
            text = $"p{(int)position.X},{(int)position.Y},{(int)position.Z} ";
        }

        return LevelController.instance.Exists ? $"{text}z{(int)LevelController.instance.zPosForNextBlock} " : text;
    }

    string DescribeProgress()
    {
        // Without a current mission, both mission fields are left out.
        var mission =
            GameUtil.GetCurrentMission is { } current ? $" m{RuntimeStatisticsValues.CurrentMissionIndex} mc{current.completion}" : "";
        return $"t{(int)Time.RealSeconds} sc{UserDataInstance.getInt(IntValues.SessionCount)}{mission} c{DataHandler.instance.SelectedCharacter:D}";
    }
}
