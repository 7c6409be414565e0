namespace Tarnwick.Engine.UI;

/// <summary>A text on screen that is drawn wrong: where it sits, what it says and what is wrong with it.</summary>
public readonly record struct TextFault(string Path, string Text, string Problem)
{
    /// <summary>
    /// Every text the UI would paint now (active, enabled, not faded out) whose drawing is at fault,
    /// in painting order. Meant for checks and tools; it measures ink, so keep it off the frame path.
    /// </summary>
    public static List<TextFault> FindAll(UiSystem ui)
    {
        ui.RebuildPendingLayouts();
        var faults = new List<TextFault>();
        foreach (var canvas in ui.Canvases)
            if (canvas.IsActiveAndEnabled) Visit(canvas.RectTransform, 1f, faults);
        return faults;
    }

    static void Visit(RectTransform rt, float alpha, List<TextFault> faults)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components)
            if (c is CanvasGroup { IsActiveAndEnabled: true } g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        if (alpha <= 0.001f) return;
        foreach (var c in obj.Components)
            if (c is Text { IsActiveAndEnabled: true } text && text.Color.Alpha > 0 && text.FindFault() is { } problem)
                faults.Add(new TextFault(PathOf(rt), text.PlainText, problem));
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform child) Visit(child, alpha, faults);
    }

    static string PathOf(RectTransform rt)
    {
        var names = new List<string>();
        for (var t = (Scenes.Transform?)rt; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
