/*
 * Enters the station in a real game run and checks that the object names used by the tutorial
 * configs can be found in the loaded scenes. The test walks the configs, takes names from
 * TutorialLint.ObjectNames and asks Exists, which scans the scene roots and hands plain names to
 * the recursive Under. Names without a match are gathered first and asserted together, so one
 * failure lists them all with their rows.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Lint;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Tutorial;

public class ScriptReferenceTests
{
    /// <summary>Whether an object of that name or path is anywhere in the loaded scenes, switched on or off.</summary>
    static bool Exists(GameRun run, string name)
    {
        foreach (var scene in run.Host.Runtime.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                if (name.Contains('/'))
                {
                    // Splits at the first slash: "A/B/C" needs a root called A, and Find then gets
                    // "B/C". A path must therefore start at a scene root, while a plain name may
                    // match at any depth.
                    var slash = name.IndexOf('/');
                    if (root.Name == name[..slash] && root.Transform.Find(name[(slash + 1)..]) != null) return true;
                    continue;
                }
                if (Under(root.Transform, name)) return true;
            }
        return false;
    }

    static bool Under(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return true;
        foreach (var child in t.Children)
            if (Under(child, name)) return true;
        return false;
    }

    [Fact]
    public void Every_object_a_shipped_script_names_is_in_the_station()
    {
        using var run = new GameRun(GameRun.NewDataFolder("script-references"));
        run.EnterStation();
        var setting = run.Station.Resolve<ITutorialSetting>();
        var missing = new List<string>();
        foreach (var info in setting.AllConfig())
            foreach (var (row, name) in TutorialLint.ObjectNames(info))
            {
                // Hero and item slots and build reward rows are made by their lists when those show.
                if (name.StartsWith("HeroSlot", StringComparison.Ordinal) || name.StartsWith("CeilSlot", StringComparison.Ordinal) || name == "ReceiveButton") continue;
                if (!Exists(run, name)) missing.Add($"{row}: {name}");
            }
        Assert.Empty(missing);
    }
}
