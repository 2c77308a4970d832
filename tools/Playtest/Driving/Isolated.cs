using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace GubboRun.Playtest;

/// <summary>
/// Runs code in a process of its own, so that every static starts afresh and a restart of the game is a true one.
/// What the code captures and returns is copied across: changes to captured objects do not come back.
/// </summary>
public static class Isolated
{
    /// <summary>The first argument of such a process. The second is the file that holds the request, and then the outcome.</summary>
    public const string Switch = "--isolated";

    public static void Run(Action body) => Invoke(body);

    public static T Run<T>(Func<T> body) => (T)Invoke(body)!;

    /// <summary>The other process's side.</summary>
    public static int Serve(string file)
    {
        var request = JsonSerializer.Deserialize<Request>(File.ReadAllText(file))!;
        var method = Assembly.Load(request.Assembly).ManifestModule.ResolveMethod(request.Method)!;
        Outcome outcome;
        try
        {
            outcome = new(Parcel.Pack(method.Invoke(request.Captured?.Unpack(), BindingFlags.DoNotWrapExceptions, null, [], null)));
        }
        catch (Exception exception)
        {
            outcome = new(null, $"{exception.Message}\n{exception.StackTrace}", exception is PlaytestFailure { IsStall: true });
        }
        File.WriteAllText(file, JsonSerializer.Serialize(outcome));
        return 0;
    }

    static object? Invoke(Delegate body)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "exchange.json");
        var request = new Request(body.Method.Module.Assembly.FullName!, body.Method.MetadataToken, Parcel.Pack(body.Target));
        File.WriteAllText(file, JsonSerializer.Serialize(request));

        using var process = Process.Start(StartInfo(file))!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new PlaytestFailure($"The isolated process ended with code {process.ExitCode}");
        var outcome = JsonSerializer.Deserialize<Outcome>(File.ReadAllText(file))!;
        return outcome.Failure is null ? outcome.Result?.Unpack() : throw new PlaytestFailure(outcome.Failure, outcome.IsStall);
    }

    /// <summary>Starts this tool with the dependencies of the running program, which may be a test project.</summary>
    static ProcessStartInfo StartInfo(string file)
    {
        var program = Assembly.GetEntryAssembly()!.Location;
        var dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));
        string[] arguments =
        [
            "exec",
            "--runtimeconfig", Path.ChangeExtension(program, "runtimeconfig.json"),
            "--depsfile", Path.ChangeExtension(program, "deps.json"),
            typeof(Isolated).Assembly.Location, Switch, file,
        ];

        // Most of a short run goes into compiling, which is much quicker when code pages need not be remapped.
        return new ProcessStartInfo(dotnet, arguments) { Environment = { ["DOTNET_EnableWriteXorExecute"] = "0" } };
    }

    sealed record Request(string Assembly, int Method, Parcel? Captured);

    sealed record Outcome(Parcel? Result, string? Failure = null, bool IsStall = false);
}
