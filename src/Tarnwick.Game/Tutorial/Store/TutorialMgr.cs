/*
 * Keeps completed tutorials in storeData and resume points in two lists, one per store, with
 * recurIndex as the lookup the outside reads. Saving or cancelling a point changes the list, its
 * store and the lookup together. Initialize must run before anything is saved: until then the
 * fields are empty, and CompleteGuide would write a record holding only the new completion over
 * the stored one.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Tutorial.Store;

/// <summary>
/// The tutorial progress of the logged-in account. Completions and account resume points are written
/// through the account store at once; resume points saved "with cache" live in the process cache only,
/// so they survive a map switch but not a restart.
/// </summary>
public sealed class TutorialMgr : ITutorialMgr, IInitializable
{
    public const string TutorialStoreVersionKey = "TutorialStoreVersion";
    public const string TutorialStoreDataKey = "TutorialStoreData";
    public const string TutorialStoreRecurIndexKey = "TutorialStoreRecurIndex";
    public const int TutorialVersion = 2;

    readonly Dictionary<string, int> recurIndex = new(StringComparer.Ordinal);
    StoreDataV2 storeData = new();
    List<RecurTutorialData> accountRecurTutorialDataList = new();
    List<RecurTutorialData> localStoreRecurTutorialDataList = new();

    /// <summary>The scripts themselves are the runner's; only the switch is read here.</summary>
    public TutorialMgr(ITutorialSetting tutorialSetting, GameSetting gameSetting)
    {
        _ = tutorialSetting;
        enableModule = gameSetting.enableTutorial;
    }

    public bool enableModule { get; }
    /// <summary>
    /// This is the live dictionary, not a copy: callers see later changes, and saving a point while
    /// enumerating it can throw.
    /// </summary>
    public IReadOnlyDictionary<string, int> recurTutorialDataDict => recurIndex;

    public event Action<string>? onFinishTutorialEvent;
    public event Action<string>? onStartTutorialEvent;

    public void Initialize()
    {
        storeData = AccountLocalStore.GetData<StoreDataV2?>(TutorialStoreDataKey, null) ?? new StoreDataV2();
        // Loaded data can carry a null list, on which the Contains calls in StoreDataV2 would
        // throw.
        storeData._completeGuide ??= new List<string>();
        accountRecurTutorialDataList = AccountLocalStore.GetList(TutorialStoreRecurIndexKey, new List<RecurTutorialData>());
        localStoreRecurTutorialDataList = CacheStore.GetCacheObject(TutorialStoreRecurIndexKey, new List<RecurTutorialData>());
        recurIndex.Clear();
        // Cached points are left out here: the runner saves them again while it replays this run.
        foreach (var data in accountRecurTutorialDataList)
            if (data?.tutorialName != null) recurIndex[data.tutorialName] = data.recurIndex;
    }

    public bool HasCompleteGuide(string tutorialName) => storeData.HasCompleteGuide(tutorialName);

    public void CompleteGuide(string tutorialName)
    {
        // Read before the add, since afterwards the answer would be true every time and the finish
        // event could not be limited to the first completion.
        var wasComplete = storeData.HasCompleteGuide(tutorialName);
        storeData.AddCompleteGuide(tutorialName);
        CancelRecurIndex(tutorialName);
        AccountLocalStore.SetInt(TutorialStoreVersionKey, TutorialVersion);
        AccountLocalStore.SetData(TutorialStoreDataKey, storeData);
        // Raised last, so handlers run after the completion is stored and the resume point is
        // cancelled.
        if (!wasComplete) onFinishTutorialEvent?.Invoke(tutorialName);
    }

    public void CancelRecurIndex(string tutorialName)
    {
        // A name missing from the lookup ends here, and neither store is written.
        if (!recurIndex.Remove(tutorialName)) return;
        if (localStoreRecurTutorialDataList.RemoveAll(d => d.tutorialName == tutorialName) > 0)
            CacheStore.SetCacheObject(TutorialStoreRecurIndexKey, localStoreRecurTutorialDataList);
        if (accountRecurTutorialDataList.RemoveAll(d => d.tutorialName == tutorialName) > 0)
            AccountLocalStore.SetList(TutorialStoreRecurIndexKey, accountRecurTutorialDataList);
    }

    public void SaveRecurIndex(string tutorialName, int idx, bool hasCache)
    {
        // Clears the old point first because the new one may go to the other list. A point cached
        // at 3 and then saved with hasCache false at 5 leaves the cache list, joins the account
        // list, and reads 5 in the lookup.
        CancelRecurIndex(tutorialName);
        var data = new RecurTutorialData { tutorialName = tutorialName, recurIndex = idx };
        if (hasCache)
        {
            localStoreRecurTutorialDataList.Add(data);
            CacheStore.SetCacheObject(TutorialStoreRecurIndexKey, localStoreRecurTutorialDataList);
        }
        else
        {
            accountRecurTutorialDataList.Add(data);
            AccountLocalStore.SetList(TutorialStoreRecurIndexKey, accountRecurTutorialDataList);
        }
        recurIndex[tutorialName] = idx;
    }

    public void StartTutorial(string tutorialName) => onStartTutorialEvent?.Invoke(tutorialName);
}
