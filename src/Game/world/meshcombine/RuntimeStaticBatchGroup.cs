namespace GubboRun.Game;

/// <summary>Names the objects under it that <see cref="RuntimeStaticBatchingForChildren"/> may batch.</summary>
public class RuntimeStaticBatchGroup : Component
{
    public class StaticBatchGroup
    {
        public Transform[] objects = [];
    }

    public StaticBatchGroup[] groups = [];
}
