namespace GubboRun.Engine;

/// <summary>A social network that wants to know when the game is in use.</summary>
public interface ISocial
{
    bool IsInitialized { get; }

    void Start(Action? initialized = null);

    void ActivateApp();
}

/// <summary>Reports itself initialised and does nothing.</summary>
public sealed class NoSocial : ISocial
{
    public bool IsInitialized => true;

    public void Start(Action? initialized = null) => initialized?.Invoke();

    public void ActivateApp()
    {
    }
}
