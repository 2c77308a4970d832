/*
 * Hands out instances of a template and takes them back, moving each item between PooledItems, the
 * free stack, and AliveObjects, the linked list of those in use. Taking goes through TakeFreeItem
 * or TakeNewItem and ends in MakeAlive; returning reverses this, or destroys an instance that was
 * made on demand. Every such step draws a new number from InstanceIdCounter, which is what makes
 * older ItemReferences stale. A taken item joins the end of AliveObjects whatever its z, so the z
 * order holds only after FixItemPositiondInList has run for it, and again after it moves.
 */
namespace Lumora.Base;

/// <summary>Parks instances of a template for reuse, and keeps those in use in order of z.</summary>
public partial class ObjectPool
{
    public const string NameSuffixPooled = "(pooled) id ";
    public const string NameSuffixPooledActive = "(pooled - active) id ";
    public const string NameSuffixNotPooledActive = "(not pooled - active) id ";

    /// <summary>The free items; the last in is the first out.</summary>
    public List<ObjectPoolItem> PooledItems = null!;

    /// <summary>The items in use, rearmost first.</summary>
    public LinkedList<ObjectPoolItem> AliveObjects = null!;

    public Transform? Prefab;
    public bool PrefabSet;
    public string Name = "";
    public string NamePooled = "";
    public string NamePooledActive = "";
    public string NameNotPooledActive = "";
    /// <summary>
    /// Numbers items from 1 for life; the number ends up in the instance's name and sets its
    /// parking place.
    /// </summary>
    public int ObjectIdCounter;
    /// <summary>
    /// Shared by all items of this pool, so no two versions within it are equal until the counter
    /// wraps.
    /// </summary>
    public int InstanceIdCounter;
    public int CountInstantiated;
    public int CountTakenFromPool;
    public int CountReturnedToPool;
    public int CountInstantiatedDestroyed;
    public Vector3 DefaultPosition;
    public Vector3 DefaultPositionOffsetPerItem;
    public Transform? DefaultParent;

    public ObjectPool(string name, int initialCapacity) => Init(name, initialCapacity);

    /// <summary>
    /// A missing prefab is only logged. The pool still works with adopted instances, or with a
    /// template passed to the typed TakeItem.
    /// </summary>
    public ObjectPool(Transform? prefab, string name, int initialCapacity)
        : this(name, initialCapacity)
    {
        if (prefab.Exists)
            SetPrefab(prefab);
        else
            Log.WriteError("null prefab for pool " + name);
    }

    /// <summary>
    /// Destroys the instances and also nulls the caller's variable; a null pool is accepted.
    /// </summary>
    public static void Destroy(ref ObjectPool? pool)
    {
        pool?.Clear();
        pool = null;
    }

    /// <summary>
    /// Starts with fresh lists, so calling it on a filled pool forgets the items without destroying
    /// their instances.
    /// </summary>
    public void Init(string name, int initialCapacity)
    {
        Name = name;
        PooledItems = new List<ObjectPoolItem>(initialCapacity);
        AliveObjects = new LinkedList<ObjectPoolItem>();
        if (string.IsNullOrEmpty(name))
            Log.WriteError("no name given for pool");
    }

    public void SetPrefab(Transform? prefab)
    {
        // A missing prefab leaves the earlier one and its names in place.
        if (!prefab.Exists)
            return;

        Prefab = prefab;
        PrefabSet = true;
        NamePooled = prefab.Name + NameSuffixPooled;
        NamePooledActive = prefab.Name + NameSuffixPooledActive;
        NameNotPooledActive = prefab.Name + NameSuffixNotPooledActive;
    }

    /// <summary>
    /// Never shrinks: setting Capacity below the number of items would throw.
    /// </summary>
    public void ReservePoolSize(int capacity) => PooledItems.Capacity = Math.Max(PooledItems.Capacity, capacity);

    public int Capacity() => PooledItems.Capacity;

    public int CountAvailable() => PooledItems.Count;

    public ObjectPoolItem AddItemToPool(bool disableAndMove)
    {
        var item = CreateItem(pooled: true);
        // Needs a prefab set beforehand. The copy starts at DefaultPosition and moves to its own
        // parking place only if disableAndMove is true.
        item.MyTransform = Template.Copy(Prefab!, DefaultPosition, Quaternion.Identity, DefaultParent);
        return AddFreeItem(item, NamePooled, disableAndMove);
    }

    /// <summary>Adopts an existing instance as a free item of the caller's type.</summary>
    public ObjectPoolItem AddItemToPool(Transform instance, int type, bool disableAndMove)
    {
        var item = CreateItem(pooled: true);
        item.MyTransform = instance;
        item.MyType = type;
        item.OriginalName = instance.Name;
        return AddFreeItem(item, item.OriginalName + NameSuffixPooled, disableAndMove);
    }

    /// <summary>The last free item, or a new instance that will be destroyed on its return.</summary>
    public ObjectPoolItem? TakeItem(bool enable)
    {
        if (PooledItems.Count > 0)
        {
            // Taking from the end spares the list from shifting its other items.
            var item = TakeFreeItem(PooledItems.Count - 1, enable);
            item.Rename(NamePooledActive);
            return item;
        }

        if (Prefab.Exists)
            return TakeNewItem(Prefab, 0, NameNotPooledActive);

        Log.WriteError("Take from empty pool without a prefab " + Name);
        return null;
    }

    /// <summary>The most recently parked item of a type, or else a new instance of the template, if one is given.</summary>
    public ObjectPoolItem? TakeItem(int type, Transform? prefab, bool enable)
    {
        // Searching backwards finds the item parked last; removing it from the middle keeps the
        // others in order.
        for (var i = PooledItems.Count - 1; i >= 0; i--)
        {
            if (PooledItems[i].MyType != type)
                continue;

            var item = TakeFreeItem(i, enable);
            item.Rename(item.TypedActivePrefix);
            return item;
        }

        return prefab.Exists ? TakeNewItem(prefab, type, prefab.Name + NameSuffixNotPooledActive) : null;
    }

    /// <summary>
    /// When nothing can be taken, the default reference holds no item and reports itself invalid.
    /// </summary>
    public ItemReference TakeItemReference(bool enable) => TakeItem(enable)?.GetReference() ?? default;

    /// <summary>The pool's side of a return. Most callers want <see cref="ObjectPoolItem.ReturnToPool"/>.</summary>
    public void ReturnToPool(ObjectPoolItem item, bool disable)
    {
        // Stops a second return and an item of another pool, since neither has its node in this
        // list. Active is not touched here; ObjectPoolItem.ReturnToPool clears it before calling.
        if (!IsAlive(item))
        {
            Log.WriteError($"ReturnToPool called for item {item.Id} that is not alive in pool {Name}");
            return;
        }

        // References go stale first, before deactivation or destruction can run other code.
        NewVersion(item);
        var instance = item.MyTransform;
        instance.SetParent(DefaultParent);
        if (disable)
            instance.SceneObject.SetActive(false);

        // Detaching the node makes IsAlive false and frees the node for reuse on the next take.
        AliveObjects.Remove(item.MyNode!);
        if (!item.Pooled)
        {
            CountInstantiatedDestroyed++;
            DestroyInstance(item);
            return;
        }

        PooledItems.Add(item);
        // The move happens even when disable is false.
        instance.Position = ParkingPlace(item);
        instance.Rotation = Quaternion.Identity;
        CountReturnedToPool++;
        item.Rename(NamePooled);
    }

    /// <summary>Moves an item in use to its place in z order, after any others of equal z.</summary>
    public void FixItemPositiondInList(ObjectPoolItem item, Vector3 pos)
    {
        if (AliveObjects.Count < 2 || !IsAlive(item))
            return;

        var node = item.MyNode!;
        // Taken out first, so the item is not compared with itself and its node may be inserted
        // again.
        AliveObjects.Remove(node);

        // New items nearly always belong at the far end, so search from there.
        var before = AliveObjects.Last;
        // The strict comparison stops at equal z: with others at 1, 3, 3 and 5, an item at 3 lands
        // just before the 5. Its own place comes from pos, theirs from their live transforms.
        while (before is not null && before.Value.MyTransform.Position.Z > pos.Z)
            before = before.Previous;

        if (before is null)
            AliveObjects.AddFirst(node);
        else
            AliveObjects.AddAfter(before, node);
    }

    /// <summary>Destroys every instance. The settings stay, so the pool can be filled again.</summary>
    public void Clear()
    {
        while (AliveObjects.Last is { } last)
        {
            // Removed before destruction, so a return triggered by the destroy finds the item no
            // longer alive.
            AliveObjects.RemoveLast();
            DestroyInstance(last.Value);
        }

        for (var i = PooledItems.Count - 1; i >= 0; i--)
        {
            DestroyInstance(PooledItems[i]);
            PooledItems[i].Clear();
        }

        PooledItems.Clear();
    }

    static void DestroyInstance(ObjectPoolItem item)
    {
        // Set before the destroy call, so that components already see it when they are torn down.
        item.correctlyDestroyed = 1;
        if (item.MyTransform.Exists)
            Tools.Destroy(item.MyTransform.SceneObject);
    }

    /// <summary>
    /// A detached node has a null List, which makes this check constant in time.
    /// </summary>
    bool IsAlive(ObjectPoolItem item) => item.MyNode?.List == AliveObjects;

    void NewVersion(ObjectPoolItem item) => item.SetInstanceId(++InstanceIdCounter);

    /// <summary>
    /// With an offset of (2, 0, 0), item 3 parks 6 units along x from DefaultPosition.
    /// </summary>
    Vector3 ParkingPlace(ObjectPoolItem item) => DefaultPosition + item.Id * DefaultPositionOffsetPerItem;

    ObjectPoolItem CreateItem(bool pooled)
    {
        var item = new ObjectPoolItem(this) { Pooled = pooled, Id = ++ObjectIdCounter };
        // One node serves the item for life, so moving in and out of AliveObjects allocates
        // nothing.
        item.MyNode = new LinkedListNode<ObjectPoolItem>(item);
        return item;
    }

    ObjectPoolItem AddFreeItem(ObjectPoolItem item, string namePrefix, bool disableAndMove)
    {
        NewVersion(item);
        if (disableAndMove)
        {
            item.MyTransform.SceneObject.SetActive(false);
            item.MyTransform.Position = ParkingPlace(item);
        }

        item.Rename(namePrefix);
        PooledItems.Add(item);
        return item;
    }

    ObjectPoolItem TakeFreeItem(int index, bool enable)
    {
        var item = PooledItems[index];
        PooledItems.RemoveAt(index);
        if (enable)
            item.MyTransform.SceneObject.SetActive(true);

        CountTakenFromPool++;
        return MakeAlive(item);
    }

    ObjectPoolItem TakeNewItem(Transform prefab, int type, string namePrefix)
    {
        var item = CreateItem(pooled: false);
        item.MyType = type;
        item.MyTransform = Template.Copy(prefab, ParkingPlace(item), Quaternion.Identity, DefaultParent);
        item.Rename(namePrefix);
        CountInstantiated++;
        return MakeAlive(item);
    }

    ObjectPoolItem MakeAlive(ObjectPoolItem item)
    {
        NewVersion(item);
        AliveObjects.AddLast(item.MyNode!);
        item.Active = true;
        return item;
    }
}
