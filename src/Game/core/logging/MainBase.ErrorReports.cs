using System.Diagnostics;
using System.Text;

namespace GubboRun.Game;

public abstract partial class MainBase
{
    /// <summary>What every error report says about the state of the game.</summary>
    [NotCopied]
    public Dictionary<string, string?> errorReportingMetaDatas = new(7);

    public static void SendErrorMessageToServer(string message, string? stackTraceString, int skipFrames)
    {
        if (!_instance.Exists)
            return;

        if (string.IsNullOrEmpty(stackTraceString))
            stackTraceString = GetStackTraceString(skipFrames + 1);

        var metadata = _instance.errorReportingMetaDatas;
        List<string> names = [.. metadata.Keys, "frame"];
        List<string> values = [.. metadata.Values.Select(value => value ?? ""), Log.FrameText];
        _instance.SendErrorMessageToServerImpl(ProblemId(stackTraceString), message, stackTraceString, names, values);
    }

    public static string GetStackTraceString(int skipFrames)
    {
        var frames = new StackTrace(skipFrames).GetFrames();
        var text = new StringBuilder(20 * frames.Length + 20);
        foreach (var method in frames.Select(frame => frame.GetMethod()))
            text.Append(method?.DeclaringType?.FullName).Append('.').Append(method?.Name).Append('\n');

        return text.ToString();
    }

    public static void SetErrorLogMetaData(string key, string? value)
    {
        if (_instance.Exists)
            _instance.errorReportingMetaDatas[key] = value;
    }

    public static void SetCustomMetadataCallback() => Log.CallbackSetCustomMetadata = RefreshMetadata;

    /// <summary>Groups the reports of one fault. FNV-1a, because the runtime's own string hash differs from run to run.</summary>
    internal static int ProblemId(string stackTrace)
    {
        if (stackTrace.Length == 0)
            return 0;

        var hash = 2166136261;
        foreach (var c in stackTrace)
            hash = (hash ^ c) * 16777619;

        return hash == 0 ? 1 : (int)hash;
    }

    protected static char Bit(bool value) => value ? '1' : '0';

    protected abstract void SendErrorMessageToServerImpl(
        int problemId, string message, string stackTrace, List<string> names, List<string> values);

    /// <summary>Sets the game's own metadata; whatever it appends goes in front of the loading state.</summary>
    protected virtual void SetCustomMetadata(StringBuilder loading)
    {
    }

    static void RefreshMetadata()
    {
        // Not the shared builder: the error may have interrupted whoever is using it.
        var loading = new StringBuilder(100);
        if (_instance.Exists)
        {
            _instance.SetCustomMetadata(loading);
            loading.Append("mL").Append(Bit(_instance.menuIsLoading)).Append(' ');
        }

        SetErrorLogMetaData("loading", loading.Append('q').Append(Bit(quitting)).ToString());
        if (GUIPanelsBase._instance.Exists)
            SetErrorLogMetaData("panels", GUIPanelsBase._instance.ActivePanelsDebug());
    }
}
