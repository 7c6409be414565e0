using System.Collections;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World.Resources;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// The game's logo over the start screen. Its own emblem and title are the localised logo; a picture
/// packaged under <see cref="logoPath"/> (a store's own logo) replaces both when it loads.
/// </summary>
public sealed class LoginLogo : SceneComponentBase
{
    const float FadeIn = 0.35f;

    /// <summary>Where a replacement logo picture is packaged; empty for none.</summary>
    public string logoPath { get; init; } = "";

    public required Image logo { get; init; }

    /// <summary>The localised part that a replacement picture switches off: the title under the emblem.</summary>
    public required SceneObject localizedTitle { get; init; }

    public required CanvasGroup fadeGroup { get; init; }

    /// <summary>Whether a replacement picture was put in.</summary>
    public bool replaced { get; private set; }

    protected override void Awake() => fadeGroup.Alpha = 0;

    /// <summary>Loads the replacement picture, if any, then shows the logo.</summary>
    public IEnumerator ShowLogo()
    {
        Sprite? picture = null;
        if (logoPath.Length > 0 && ResourceUtil.LoadAsync<Sprite>(logoPath) is { } request)
        {
            yield return request;
            picture = request.Asset;
        }
        replaced = picture != null;
        localizedTitle.SetActive(!replaced);
        if (picture != null) logo.Sprite = picture;
        Tween.To(() => fadeGroup.Alpha, a => fadeGroup.Alpha = a, 1f, FadeIn).SetTarget(this);
    }
}
