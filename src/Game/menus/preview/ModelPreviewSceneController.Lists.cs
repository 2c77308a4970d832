/*
 * Chooses which templates the preview shows, lays them out in a row and loads them over several
 * frames. A selection first clears the old one, then sets each entry's InstantiatePos, then hands
 * the entries to BeginSelection. From there PumpLoads, called each frame, requests templates in
 * list order and places them under a fresh holder. The slider's value is an index into
 * ListNeedLoad, and SliderValueChanged makes that entry the active one.
 */
namespace GubboRun.Game;

public partial class ModelPreviewSceneController
{
    /// <summary>The room between neighbouring templates.</summary>
    const float Gap = 5f;

    const int MaxLoadsInFlight = 5;
    const int MaxPumpPasses = 100;
    const long PumpBudgetTicks = 20 * TimeSpan.TicksPerMillisecond;

    public Dropdown DropdownElement = null!;
    public Slider SliderElement = null!;
    public Label UiText1 = null!;
    public Label UiText2 = null!;
    /// <summary>
    /// Must be filled before OnStart, which builds the dropdown and the first selection from it.
    /// </summary>
    public List<ListInfo> ListInfos = [];

    readonly Queue<PrefabInfo> ListLoading = new(MaxLoadsInFlight);
    List<PrefabInfo> ListNeedLoad = [];
    /// <summary>
    /// Index of the next entry to request; entries before it have already been requested for this
    /// selection.
    /// </summary>
    int indexNeedLoad;
    Transform? HolderTransform;

    public class ListInfo(string name, List<PrefabInfo> listPrefabs)
    {
        public string Name = name;
        public List<PrefabInfo> ListPrefabs = listPrefabs;
    }

    public class PrefabInfo
    {
        public string Path = "";
        public string Name = "";

        /// <summary>Written so that it sorts as text.</summary>
        public string ModifiedDate = "";

        public string? ExtraText;

        /// <summary>Where it stands when only its own list is shown.</summary>
        public Vector3 Position;

        /// <summary>
        /// Signed offset from the entry's position, so a template reaching 3 to the left of it has
        /// -3. SelectEverything relies on that sign.
        /// </summary>
        public float BoundsLeft;
        public float BoundsRight;
        public int CountTris;
        public int CountVerts;
        public AsyncLoad? AsyncLoad;
        public Transform? Instance;
        /// <summary>
        /// The place in the current selection: a copy of Position for a single list, or a computed
        /// spot in the row of everything.
        /// </summary>
        public Vector3 InstantiatePos;
    }

    public PrefabInfo? ActivePrefab { get; private set; }

    /// <summary>Shows one list, or for -1 whatever the dropdown says.</summary>
    public void SelectList(int index)
    {
        EngineLog.Info($"SelectList {index}");
        if (index == -1)
        {
            // Choice 0 selects everything and choice n selects list n - 1, so this cannot come
            // back here with -1 and loop.
            SelectDropdownChoice(DropdownElement.Value);
            return;
        }

        ClearSelection();
        if (ListInfos.ElementAtOrDefault(index) is not { } list)
            return;
        foreach (var entry in list.ListPrefabs)
            entry.InstantiatePos = entry.Position;
        // The copy keeps ListNeedLoad separate from the list held by the ListInfo.
        BeginSelection([.. list.ListPrefabs]);
    }

    public void SelectEverything()
    {
        EngineLog.Info("SelectEverything");
        ClearSelection();
        var newestFirst = ListInfos.SelectMany(list => list.ListPrefabs)
            .OrderByDescending(entry => entry.ModifiedDate, StringComparer.Ordinal).ToList();
        // x is where the next left edge belongs. If the first entry reaches 2 to the right, x
        // becomes 0 + 2 + 5 = 7; a second with BoundsLeft -3 then stands at 10, its left edge at
        // 7. The first entry stands at 0 whatever its left bound.
        float x = 0f;
        foreach (var (index, entry) in newestFirst.Index())
        {
            x -= index > 0 ? entry.BoundsLeft : 0f;
            entry.InstantiatePos = new Vector3(x, 0f, 0f);
            x += entry.BoundsRight + Gap;
        }

        BeginSelection(newestFirst);
    }

    public void SliderValueChanged(float val)
    {
        // The slider's Max is the entry count, one past the last index, so its far end finds no
        // entry and changes nothing.
        if (ListNeedLoad.ElementAtOrDefault((int)val) is not { } entry)
            return;

        // The camera and both grounds move sideways together, so the ground stays under whichever
        // entry is viewed.
        foreach (var mover in (ReadOnlySpan<Transform>)[Transform, Terrain, Terrain2])
            mover.Position = mover.Position with { X = entry.InstantiatePos.X };
        ActivePrefab = entry;
        // The entry may not be loaded yet. If it is, the sphere takes over its rotation, so that
        // TurnShownTemplate goes on from there without a jump.
        if (entry.Instance.Exists)
            RotationSphere.Rotation = entry.Instance.Rotation;
        UiText1.Text = string.IsNullOrEmpty(entry.ExtraText) ? $"{entry.Name}\n" : $"{entry.Name}\n{entry.ExtraText}\n";
        UiText2.Text = $"Modified: {entry.ModifiedDate}\nTris: {entry.CountTris}\nVerts: {entry.CountVerts}\n";
    }

    public void ButtonLeft()
    {
        if (SliderElement.Value > 0f)
            SliderElement.Value--;
    }

    public void ButtonRight()
    {
        // Stops at the last index: with 3 entries, 1 may become 2, but 2 stays.
        if (SliderElement.Value + 1f < ListNeedLoad.Count)
            SliderElement.Value++;
    }

    void SelectDropdownChoice(int choice)
    {
        if (choice > 0)
            SelectList(choice - 1);
        else if (choice == 0)
            SelectEverything();
        else
            EngineLog.Info($"ignore {choice}");
    }

    /// <summary>
    /// Entries keep their Instance from an earlier selection, which is why its users test Exists
    /// first. Loads under way are only dropped from the queue here, not cancelled.
    /// </summary>
    void ClearSelection()
    {
        HolderTransform.DestroyObject();
        ListNeedLoad = [];
        ListLoading.Clear();
        indexNeedLoad = 0;
        ActivePrefab = null;
        UiText1.Text = UiText2.Text = "";
    }

    void BeginSelection(List<PrefabInfo> entries)
    {
        // The slider is set while ListNeedLoad is still empty, so a change it reports now finds no
        // entry. The first entry becomes active later, in TryPlaceOldest.
        SliderElement.Max = entries.Count;
        SliderElement.Value = 0f;
        ListNeedLoad = entries;
        HolderTransform = new SceneObject("holder").Transform;
    }

    void PumpLoads()
    {
        // Works for about 20 ms per frame at most, but checks the time only after a pass, so one
        // slow placement can overrun it.
        long start = Time.RealTicks;
        for (int pass = 0; pass < MaxPumpPasses; pass++)
        {
            // The single | is deliberate: both steps must run in each pass, where || would skip
            // placing whenever a request succeeded.
            bool progressed = TryRequestNext() | TryPlaceOldest();
            if (Time.RealTicks - start >= PumpBudgetTicks || (!progressed && ListLoading.Count == 0))
                return;
            // Loads are in flight but none is ready, so it waits briefly instead of spinning
            // through the remaining passes.
            if (!progressed)
                Thread.Sleep(1);
        }
    }

    bool TryRequestNext()
    {
        if (indexNeedLoad >= ListNeedLoad.Count || ListLoading.Count >= MaxLoadsInFlight)
            return false;
        var entry = ListNeedLoad[indexNeedLoad++];
        entry.AsyncLoad = ResLoad.RequestTemplate(entry.Path);
        ListLoading.Enqueue(entry);
        return true;
    }

    bool TryPlaceOldest()
    {
        // Only the head of the queue is examined, so templates appear in list order even when a
        // later load finishes first.
        if (!ListLoading.TryPeek(out var entry) || !entry.AsyncLoad!.isDone)
            return false;
        Place(ListLoading.Dequeue());
        // ActivePrefab is already set if the user moved the slider before the first load finished;
        // that choice is kept.
        if (ActivePrefab is null)
            SliderValueChanged(0f);
        return true;
    }

    void Place(PrefabInfo entry)
    {
        var template = entry.AsyncLoad!.transform;
        entry.AsyncLoad = null;
        if (!template.Exists)
        {
            Log.WriteError($"prefab null {entry.Path}");
            return;
        }

        entry.Instance = StillCopy(template, entry.InstantiatePos, HolderTransform);
        foreach (var coin in entry.Instance.GetAllInChildren<Collectable>(includeInactive: true))
        {
            if (coin.CollectableType == Enums.LaneObjectType.Collectable_Coin)
                ShareCoinMaterial(coin.Transform.GetChild(0).Get<MeshRenderer>());
        }
    }

    /// <summary>A copy of a template with what only a level drives switched off, as the preview shows it.</summary>
    public static Transform StillCopy(Transform template, Vector3 position, Transform? parent)
    {
        var copy = Template.Copy(template, position, Quaternion.Identity, parent);
        // Inactive children are searched too, so that a part which is switched on later does not
        // start acting.
        foreach (var component in copy.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component is LaneObject or LevelTrigger or Collectable)
                component.Enabled = false;
        }
        return copy;
    }

    void ShareCoinMaterial(MeshRenderer? coin)
    {
        // The first coin's material is copied once and then given to each coin placed, so
        // AnimateCoins moves them all by setting one value. The copy outlives a change of
        // selection.
        if (coin?.Material is { } material)
            coin.Material = CoinMaterial ??= ResLoadBase.InstantiateMaterial(material);
    }
}
