namespace Lumora.Base;

public partial class ObjectPool
{
    /// <summary>A hold on an item that goes stale once the item is returned, so it never reaches a recycled instance.</summary>
    public readonly struct ItemReference(int objectInstanceId, ObjectPoolItem? item)
    {
        public readonly int _ObjectInstanceId = objectInstanceId;
        public readonly ObjectPoolItem? MyItem = item;

        public int ObjectInstanceId => _ObjectInstanceId;

        public ObjectPoolItem? Item => IsValid() ? MyItem : null;

        public bool IsValid() => MyItem is not null && MyItem.InstanceId == _ObjectInstanceId;
    }
}
