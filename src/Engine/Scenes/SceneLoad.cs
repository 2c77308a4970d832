namespace GubboRun.Engine;

/// <summary>A scene on its way. It waits at progress 0.9 for as long as activation is not allowed.</summary>
public sealed class SceneLoad
{
    const float HeldProgress = 0.9f;

    internal SceneLoad(string name, BackgroundResult<SceneBuilder> build) => (Name, Build) = (name, build);

    public string Name { get; }
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the old scene is gone and the new one's creation steps have run, or the load has failed.</summary>
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : Build.IsDone ? HeldProgress : 0f;

    internal BackgroundResult<SceneBuilder> Build { get; }
}
