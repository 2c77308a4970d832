using System.Runtime;
using System.Runtime.InteropServices;

namespace GubboRun.Playtest;

public sealed partial class Bench
{
    /// <summary>What a figure depends on besides the code: the processor, the cores this process may use, the runtime and the renderer.</summary>
    public static object Machine(string? renderer = null) => new
    {
        processor = ProcessorModel(File.Exists(CpuInfo) ? File.ReadAllText(CpuInfo) : ""),
        cores = Environment.ProcessorCount,
        memoryGb = Math.Round(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (double)(1L << 30), 1),
        os = RuntimeInformation.OSDescription,
        dotnet = RuntimeInformation.FrameworkDescription,
        gc = GCSettings.IsServerGC ? "server" : "workstation",
        renderer,
    };

    const string CpuInfo = "/proc/cpuinfo";

    /// <summary>The model that the system names, or else the architecture.</summary>
    public static string ProcessorModel(string cpuInfo)
    {
        var named = cpuInfo.Split('\n')
            .Select(line => line.Split(':', 2))
            .Where(pair => pair.Length == 2 && pair[0].Trim() is "model name" or "Model" or "Hardware" && pair[1].Trim().Length > 0)
            .Select(pair => pair[1].Trim())
            .FirstOrDefault();
        return named ?? RuntimeInformation.ProcessArchitecture.ToString();
    }
}
