namespace Lumora.Base;

public partial class ObjectPool
{
    /// <summary>One instance of a pool. Its version changes on every add, take and return.</summary>
    public sealed class ObjectPoolItem(ObjectPool pool)
    {
        public ObjectPool? MyPool = pool;
        public LinkedListNode<ObjectPoolItem>? MyNode;

        /// <summary>False for an instance made on demand, which is destroyed on its return.</summary>
        public bool Pooled;

        public bool Active = true;
        public int Id;
        public int InstanceId;
        public int InstanceIdOld;
        public int MyType;
        public string OriginalName = "";
        public Transform MyTransform = null!;

        /// <summary>1 once the pool itself destroys the instance, so that its components can tell that from a stray destroy.</summary>
        public byte correctlyDestroyed;

        // An item swaps between two names for as long as it lives; remembering both keeps a run free of garbage.
        (string? Prefix, string Text) currentName;
        (string? Prefix, string Text) previousName;

        public Transform GetTransform => MyTransform;

        public bool IsPooled => Pooled;

        public bool IsActive => Active;

        public int Type => MyType;

        public ObjectPool? Pool => MyPool;

        internal string TypedActivePrefix => field ??= OriginalName + NameSuffixPooledActive;

        public void SetInstanceId(int instanceId)
        {
            InstanceIdOld = InstanceId;
            InstanceId = instanceId;
        }

        public ItemReference GetReference() => new(InstanceId, this);

        public void ReturnToPool(bool disableAndMove)
        {
            if (!Active || MyPool is null)
            {
                Log.WriteError($"ReturnToPool called for inactive item {Id} {Tools.getFullPath(MyTransform)}");
                return;
            }

            Active = false;
            MyPool.ReturnToPool(this, disableAndMove);
        }

        public bool FixPositionInPool()
        {
            if (Active)
                MyPool?.FixItemPositiondInList(this, MyTransform.Position);

            return Active;
        }

        public void Clear()
        {
            MyNode = null;
            MyPool = null;
        }

        internal void Rename(string prefix)
        {
            var next = previousName.Prefix == prefix ? previousName : (prefix, Text: prefix + Id);
            previousName = currentName;
            currentName = next;
            MyTransform.SceneObject.Name = next.Text;
        }
    }
}
