namespace GubboRun.Game;

/// <summary>A template's path with the place where it should stand.</summary>
public struct BasicPrefab(Transform transform, string path)
{
    public TransformData transformData = new(transform);
    public string prefabPath = path;
}
