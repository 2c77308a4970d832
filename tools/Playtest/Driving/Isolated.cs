using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace GubboRun.Playtest;

/// <summary>
/// Runs code in a process of its own, so that every static starts afresh and a restart of the game is a true one.
/// What the code captures and returns is copied across. Changes to captured objects could not come back, so code that makes any
/// fails: it has to return what the caller needs.
/// </summary>
public static class Isolated
{
    /// <summary>The first argument of such a process. The second is the file that holds the request, and then the outcome.</summary>
    public const string Switch = "--isolated";

    public const string HostVariable = "DOTNET_HOST_PATH";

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
            var captured = request.Captured?.Unpack();
            var result = method.Invoke(captured, BindingFlags.DoNotWrapExceptions, null, [], null);
            if (Parcel.Changes(request.Captured, Parcel.Pack(captured)) is [_, ..] changed)
            {
                throw new InvalidOperationException(
                    $"The isolated code changed what it captured ({string.Join(", ", changed)}), and such changes do not come back; return them");
            }
            outcome = new(Parcel.Pack(result));
        }
        catch (Exception exception)
        {
            var failure = exception as PlaytestFailure;
            outcome = new(null, $"{exception.Message}\n{exception.StackTrace}", failure?.IsStall ?? false, failure?.Errors ?? 0);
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

        var start = StartInfo(file);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            throw new PlaytestFailure($"The dotnet host {start.FileName} could not be started ({failure.Message}); name it in {HostVariable}");
        }
        using var _ = process;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new PlaytestFailure($"The isolated process ended with code {process.ExitCode}");
        var outcome = JsonSerializer.Deserialize<Outcome>(File.ReadAllText(file))!;
        return outcome.Failure is null ? outcome.Result?.Unpack() : throw new PlaytestFailure(outcome.Failure, outcome.IsStall, outcome.Errors);
    }

    /// <summary>Starts this tool with the dependencies of the running program, which may be a test project.</summary>
    static ProcessStartInfo StartInfo(string file)
    {
        var program = Assembly.GetEntryAssembly()!.Location;
        string[] arguments =
        [
            "exec",
            "--runtimeconfig", Path.ChangeExtension(program, "runtimeconfig.json"),
            "--depsfile", Path.ChangeExtension(program, "deps.json"),
            typeof(Isolated).Assembly.Location, Switch, file,
        ];

        // Most of a short run goes into compiling, which is much quicker when code pages need not be remapped.
        return new ProcessStartInfo(Host(), arguments) { Environment = { ["DOTNET_EnableWriteXorExecute"] = "0" } };
    }

    /// <summary>
    /// The dotnet host: the one named in <see cref="HostVariable"/>, as the SDK does for the tools it starts, or the one that runs this
    /// process. An app host, as a test project has, is none; then it is the <c>dotnet</c> that a person would type.
    /// </summary>
    static string Host()
    {
        if (Environment.GetEnvironmentVariable(HostVariable) is { Length: > 0 } named)
            return named;
        var running = Environment.ProcessPath;
        return Path.GetFileNameWithoutExtension(running) == "dotnet" ? running! : "dotnet";
    }

    sealed record Request(string Assembly, int Method, Parcel? Captured);

    sealed record Outcome(Parcel? Result, string? Failure = null, bool IsStall = false, int Errors = 0);
}
