using System.Collections;
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// Splash pages ahead of the login scene, for a build that puts a splash scene first: each page shows
/// for two seconds, the last one stays up while the scene after it loads as the only scene.
/// </summary>
public sealed class SplashScreenControl : SceneComponentBase
{
    const float PageSeconds = 2f;

    public required SceneObject[] splashNodeArr { get; init; }

    protected override void Start()
    {
        base.Start();
        StartRoutine(Show());
    }

    IEnumerator Show()
    {
        for (var i = 0; i < splashNodeArr.Length; i++) splashNodeArr[i].SetActive(i == 0);
        if (splashNodeArr.Length > 0) yield return new WaitSeconds(PageSeconds);
        for (var i = 1; i < splashNodeArr.Length; i++)
        {
            splashNodeArr[i - 1].SetActive(false);
            splashNodeArr[i].SetActive(true);
            yield return new WaitSeconds(PageSeconds);
        }
        Runtime.Current.Scenes.LoadAsync(1, LoadMode.Single);
    }
}
