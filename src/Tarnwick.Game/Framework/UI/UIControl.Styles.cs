/*
 * Opens and closes panels in four styles: at once, behind a loading panel, old before new, or both
 * together. The layer rules decide which other panels hide, close or come back, and the
 * single-panel handlers apply that to one id. uiPathDict holds each layer's open panels with the
 * last opened at the end, and activeUISet holds their ids, even while they are hidden. Animated
 * steps add panels to waitShowUIList or waitCloseUIList, the completion handlers take them out,
 * and the coroutine styles wait until the lists are empty.
 */
using System.Collections;

namespace Tarnwick.Game.Framework.UI;

// How each style stages a change, the layer rules and the single-panel steps.
public sealed partial class UIControl
{
    // ---- open styles --------------------------------------------------------------------------

    void OpenNone(int id, object? param, UILayerInfo layer)
    {
        OnOpenUICloseOtherUI(layer, animated: false);
        ShowUIHandler(id, param, animated: false, reshow: false);
        RefreshForceUI();
    }

    IEnumerator OpenLoading(int id, object? param, UILayerInfo layer)
    {
        if (!TryLoadingPanel(out var loadingLayer))
        {
            OpenNone(id, param, layer);
            yield break;
        }
        // The loading panel must cover the screen fully before the real change is made without
        // animation behind it.
        yield return OpenSynchro(loadingUIID, null, loadingLayer);
        OpenNone(id, param, layer);
        yield return loadingWait.Restart(loadingIdleDuraction);
        yield return CloseSynchro(loadingUIID, loadingLayer);
        // Needed again because the close styles don't refresh the focus, and the loading panel has
        // just left the paths.
        RefreshForceUI();
    }

    IEnumerator OpenOrder(int id, object? param, UILayerInfo layer)
    {
        OnOpenUICloseOtherUI(layer, animated: true);
        while (waitCloseUIList.Count > 0) yield return null;
        ShowUIHandler(id, param, animated: true, reshow: false);
        while (waitShowUIList.Count > 0) yield return null;
        RefreshForceUI();
    }

    IEnumerator OpenSynchro(int id, object? param, UILayerInfo layer)
    {
        OnOpenUICloseOtherUI(layer, animated: true);
        ShowUIHandler(id, param, animated: true, reshow: false);
        while (waitCloseUIList.Count > 0 || waitShowUIList.Count > 0) yield return null;
        RefreshForceUI();
    }

    // ---- close styles -------------------------------------------------------------------------

    void CloseNone(int id, UILayerInfo layer)
    {
        // Has to be read before the clean-up, which takes the id out of its path and so changes
        // the answer.
        var wasTop = IsTop(id, layer);
        OnCloseUICleanUI(id, layer, wasTop, animated: false);
        OnCloseUIShowUI(layer, wasTop, animated: false);
    }

    IEnumerator CloseLoading(int id, UILayerInfo layer)
    {
        if (!TryLoadingPanel(out var loadingLayer))
        {
            CloseNone(id, layer);
            yield break;
        }
        yield return OpenSynchro(loadingUIID, null, loadingLayer);
        CloseNone(id, layer);
        yield return loadingWait.Restart(loadingIdleDuraction);
        yield return CloseSynchro(loadingUIID, loadingLayer);
    }

    IEnumerator CloseOrder(int id, UILayerInfo layer)
    {
        var wasTop = IsTop(id, layer);
        OnCloseUICleanUI(id, layer, wasTop, animated: true);
        while (waitCloseUIList.Count > 0) yield return null;
        OnCloseUIShowUI(layer, wasTop, animated: true);
        while (waitShowUIList.Count > 0) yield return null;
    }

    IEnumerator CloseSynchro(int id, UILayerInfo layer)
    {
        var wasTop = IsTop(id, layer);
        OnCloseUICleanUI(id, layer, wasTop, animated: true);
        OnCloseUIShowUI(layer, wasTop, animated: true);
        while (waitCloseUIList.Count > 0 || waitShowUIList.Count > 0) yield return null;
    }

    /// <summary>
    /// False means the caller must do the plain change instead; loadingLayer is null then and must
    /// not be used.
    /// </summary>
    bool TryLoadingPanel(out UILayerInfo loadingLayer)
    {
        if (loadingUIID >= 0 && uiDict.TryGetValue(loadingUIID, out var loading))
        {
            loadingLayer = layerConfigDict[loading.uiInfo.layer];
            return true;
        }
        // Without a loading panel the change still happens, only uncovered.
        Engine.Diagnostics.Log.Warning($"[UIControl] Loading style: the loading panel {loadingUIName} is not registered.");
        loadingLayer = null!;
        return false;
    }

    /// <summary>
    /// The top panel is the last id in the layer's path. An empty path has none.
    /// </summary>
    bool IsTop(int id, UILayerInfo layer)
    {
        var path = uiPathDict[layer.layerName];
        return path.Count > 0 && path[^1] == id;
    }

    // ---- layer rules --------------------------------------------------------------------------

    void ClearHeightLayerUI(UILayerInfo layer, bool animated)
    {
        // A layer marked alone neither clears others nor, by the check in the loop, gets cleared.
        // Otherwise opening on order 2 closes panels on order 3 and up, but not those on an equal
        // order.
        if (layer.alone) return;
        needCloseUIList.Clear();
        foreach (var row in layerRows)
        {
            if (row.order <= layer.order || row.alone) continue;
            // The ids are copied first because CloseUIHandler removes them from the very paths
            // being read.
            needCloseUIList.AddRange(uiPathDict[row.layerName]);
        }
        foreach (var id in needCloseUIList) CloseUIHandler(id, animated);
        needCloseUIList.Clear();
    }

    void OnOpenUICloseOtherUI(UILayerInfo layer, bool animated)
    {
        ClearHeightLayerUI(layer, animated);
        if (!layer.singleton) return;
        var path = uiPathDict[layer.layerName];
        // A singleton layer shows one panel at a time. With recordPath the older ones are only
        // hidden and stay in the path, so a later close can bring them back; without it they are
        // closed and forgotten.
        if (layer.recordPath)
        {
            for (var i = 0; i < path.Count; i++) HideUIHandler(path[i], animated);
            return;
        }
        for (var i = path.Count - 1; i >= 0; i--)
        {
            // Closing can raise events whose handlers may shorten the path further, so the index
            // is checked again.
            if (i < path.Count) CloseUIHandler(path[i], animated);
        }
    }

    void OnCloseUICleanUI(int id, UILayerInfo layer, bool wasTop, bool animated)
    {
        // On a shared layer the panels above go first and then this one. On a singleton layer the
        // panel itself goes first. In both cases the layers above are cleared only if it was the
        // top panel.
        if (!layer.singleton)
        {
            if (wasTop) ClearHeightLayerUI(layer, animated);
            CloseUIHandler(id, animated);
            return;
        }
        CloseUIHandler(id, animated);
        if (wasTop) ClearHeightLayerUI(layer, animated);
    }

    void OnCloseUIShowUI(UILayerInfo layer, bool wasTop, bool animated)
    {
        // Only closing the top of a singleton layer uncovers anything. The panel now last in the
        // path is shown again with the data it already had, since reshow skips SetData.
        if (!layer.singleton || !wasTop) return;
        var path = uiPathDict[layer.layerName];
        if (path.Count > 0) ShowUIHandler(path[^1], null, animated, reshow: true);
    }

    // ---- single panels ------------------------------------------------------------------------

    void ShowUIHandler(int id, object? param, bool animated, bool reshow)
    {
        if (!uiDict.TryGetValue(id, out var panel)) return;
        activeUISet.Add(id);
        var path = uiPathDict[panel.uiInfo.layer];
        // Keeps an open panel in its path exactly once, also when the loading panel was already up.
        if (!reshow && !path.Contains(id)) path.Add(id);
        // A panel already visible keeps its data and raises no show event, and it isn't put on the
        // waiting list, where nothing would take it off.
        if (panel.SceneObject.ActiveSelf) return;
        if (!reshow) panel.SetData(param);
        if (animated)
        {
            // Listed and subscribed before Show, so a completion raised during that call is still
            // caught.
            waitShowUIList.Add(panel);
            panel.onShowCompleteEvent += showCompleteHandler;
        }
        panel.Show(!animated);
        if (!animated) OnShowUIEvent?.Invoke(panel.uiName);
    }

    void OnShowUICompleteHandler(IBaseUI ui)
    {
        // The subscription lasts for one show. The event goes out only if the panel was still on
        // the waiting list.
        ui.onShowCompleteEvent -= showCompleteHandler;
        if (ui is IBasePanelUI panel && waitShowUIList.Remove(panel)) OnShowUIEvent?.Invoke(panel.uiName);
    }

    void HideUIHandler(int id, bool animated)
    {
        // Does nothing for panels that are unknown, not open or already hidden, so no hide is
        // awaited that would never complete.
        if (!uiDict.TryGetValue(id, out var panel) || !activeUISet.Contains(id) || !panel.SceneObject.ActiveSelf) return;
        if (currentForceUI == panel.uiName) panel.SetForce(false);
        if (animated)
        {
            panel.onHideCompleteEvent += hideCompleteHandler;
            waitCloseUIList.Add(panel);
        }
        panel.Hide(!animated);
        if (!animated) OnHideUIEvent?.Invoke(panel.uiName);
    }

    void OnHideUICompleteHandler(IBaseUI ui)
    {
        ui.onHideCompleteEvent -= hideCompleteHandler;
        if (ui is IBasePanelUI panel && waitCloseUIList.Remove(panel)) OnHideUIEvent?.Invoke(panel.uiName);
    }

    /// <summary>
    /// Hides the panel and removes it from the set and the path. This must come after
    /// HideUIHandler, which skips ids missing from activeUISet. The removal doesn't wait for the
    /// animation, so the path is right at once.
    /// </summary>
    void CloseUIHandler(int id, bool animated)
    {
        if (!uiDict.TryGetValue(id, out var panel) || !activeUISet.Contains(id)) return;
        HideUIHandler(id, animated);
        activeUISet.Remove(id);
        uiPathDict[panel.uiInfo.layer].Remove(id);
    }

    // ---- focus and mask -----------------------------------------------------------------------

    void RefreshForceUI()
    {
        IBasePanelUI? candidate = null;
        var rows = uiConfig.uiLayerConfigArr;
        for (var i = rows.Length - 1; i >= 0 && candidate == null; i--)
        {
            if (!uiPathDict.TryGetValue(rows[i].layerName, out var path)) continue;
            for (var j = path.Count - 1; j >= 0; j--)
            {
                var panel = uiDict[path[j]];
                if (!panel.canForce) continue;
                candidate = panel;
                break;
            }
        }
        if (candidate == null || candidate.uiName == currentForceUI) return;
        currentForceUI = candidate.uiName;
        candidate.SetForce(true);
        OnChangeForceEvent?.Invoke(currentForceUI);
    }

    void ChangeClickMaskState(bool enable)
    {
        if (clickMask == null) return;
        // Switching off ignores operationLockTap, so a mask already up goes away even if that
        // setting has since been turned off.
        if (!enable) clickMask.SetActive(false);
        else if (operationLockTap) clickMask.SetActive(true);
    }
}
