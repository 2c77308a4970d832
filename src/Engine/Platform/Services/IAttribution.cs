namespace GubboRun.Engine;

/// <summary>Tells an advertiser where an install came from.</summary>
public interface IAttribution
{
    void Start(string key, string appId);

    void SetUserId(string userId);
}

/// <summary>Accepts every call and does nothing.</summary>
public sealed class NoAttribution : IAttribution
{
    public void Start(string key, string appId)
    {
    }

    public void SetUserId(string userId)
    {
    }
}
