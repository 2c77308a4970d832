namespace GubboRun.Engine;

/// <summary>What the engine asks of a host that draws. Main thread only.</summary>
public interface IGraphicsDevice
{
    void Draw(DrawList frame);

    void Upload(Mesh mesh);

    /// <summary>Fills <paramref name="into"/> with the pixels from (x, y) downwards and to the right.</summary>
    void Read(RenderTexture source, int x, int y, Texture into);

    void Release(RenderTexture texture);
}
