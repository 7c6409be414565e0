using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The base of a mini game's control: named pools of items, each under its own holder, so a run
/// reuses its objects instead of making new ones; and the three steps every game has.
/// </summary>
public abstract class MiniGameControl : Component
{
    Dictionary<string, MGGameItemInfo>? gameItemDic;

    public MiniGameType _miniGame { get; init; }

    public MiniGameType miniGame => _miniGame;

    /// <summary>Where pool holders are made.</summary>
    public required Transform gamePool { get; init; }

    /// <summary>Set-up after injection: the objects a run starts from.</summary>
    protected virtual void Initialize() { }

    protected virtual void StartMiniGame() { }

    protected virtual void EndMiniGame() { }

    public void StartGame() => StartMiniGame();

    public void EndGame()
    {
        EndMiniGame();
        ClearGameItemPool();
    }

    /// <summary>Registers a pool under <paramref name="name"/> and fills it; a known name or a missing template changes nothing.</summary>
    public void InitGameItem(string name, MGItemTemplate? template, int count)
    {
        gameItemDic ??= new Dictionary<string, MGGameItemInfo>(StringComparer.Ordinal);
        if (template == null || gameItemDic.ContainsKey(name)) return;
        var holder = new SceneObject(name + "Pool", gamePool);
        gameItemDic[name] = new MGGameItemInfo { itemPrefab = template, itemPool = holder };
        InitGameItemPool(name, count);
    }

    /// <summary>Makes copies until the pool holds <paramref name="count"/> parked objects (at least one).</summary>
    public void InitGameItemPool(string name, int count)
    {
        if (gameItemDic == null || !gameItemDic.TryGetValue(name, out var info)) return;
        if (count < 2) count = 1;
        while (info.itemQueue.Count < count) Park(info, info.itemPrefab.create(info.itemPool.Transform));
    }

    /// <summary>A parked object, activated; nothing for an unknown name. It stays under its holder until the caller moves it.</summary>
    public SceneObject? SpwanGameItem(string name)
    {
        if (gameItemDic == null || !gameItemDic.TryGetValue(name, out var info)) return null;
        if (info.itemQueue.Count == 0) Park(info, info.itemPrefab.create(info.itemPool.Transform));
        var item = info.itemQueue.Dequeue();
        item.SetActive(true);
        return item;
    }

    /// <summary>Parks the object back in its pool; objects of an unknown pool are left as they are.</summary>
    public void DespwanGameItem(string name, SceneObject? item)
    {
        if (item == null || item.IsDestroyed || gameItemDic == null || !gameItemDic.TryGetValue(name, out var info)) return;
        Park(info, item);
    }

    /// <summary>Destroys every holder with what is parked under it; objects moved elsewhere survive.</summary>
    public void ClearGameItemPool()
    {
        if (gameItemDic == null) return;
        foreach (var info in gameItemDic.Values)
        {
            info.itemQueue.Clear();
            SceneObject.Destroy(info.itemPool);
        }
        gameItemDic.Clear();
    }

    /// <summary>How many objects wait in a pool; -1 for an unknown name.</summary>
    public int ParkedCount(string name) => gameItemDic != null && gameItemDic.TryGetValue(name, out var info) ? info.itemQueue.Count : -1;

    static void Park(MGGameItemInfo info, SceneObject item)
    {
        item.SetActive(false);
        item.Transform.SetParent(info.itemPool.Transform);
        info.itemQueue.Enqueue(item);
    }
}
