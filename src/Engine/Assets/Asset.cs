namespace GubboRun.Engine;

/// <summary>Content that is loaded by path and shared by reference.</summary>
public abstract class Asset : EngineObject, IShared
{
    public string Name { get; set; } = "";

    /// <summary>Gives up an asset that code made for itself. From then on it does not exist.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroy();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    protected virtual void OnDestroy()
    {
    }
}
