namespace GubboRun.Content;

/// <summary>A family of assets. Every class that implements this is found at start-up, so registering must build nothing.</summary>
public interface IContentModule
{
    void Register(ContentRegistry registry);
}
