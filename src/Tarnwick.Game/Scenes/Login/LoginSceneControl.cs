using System.Collections;
using Tarnwick.Engine;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World.Resources;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// The start of every run: the logo, then the privacy consent when the build asks for it and the
/// player has not given it yet, then the loading steps. When the loading screen has closed, the login
/// scene unloads itself, and the world takes that as the player entering the game.
/// </summary>
public sealed class LoginSceneControl : SceneComponentBase
{
    const float ConsentPause = 0.3f;

    ClientSetting? clientSetting;
    ILoginEventManager? loginEventManager;

    /// <summary>Where the privacy policy text is packaged.</summary>
    public string privacyTextPath { get; init; } = LoginResources.PrivacyTextPath;

    public required LoadingScene loadingCtl { get; init; }
    public LoginLogo? LoginLogCtl { get; init; }

    /// <summary>True from the moment the loading steps start.</summary>
    public bool loadingStarted { get; private set; }

    void InitDP(ClientSetting clientSetting, ILoginEventManager loginEventManager)
    {
        this.clientSetting = clientSetting;
        this.loginEventManager = loginEventManager;
    }

    protected override void Start()
    {
        base.Start();
        StartRoutine(StartUp());
    }

    IEnumerator StartUp()
    {
        var consent = loginEventManager ?? throw new InvalidOperationException("LoginSceneControl: the consent was not injected");
        if (LoginLogCtl != null) yield return LoginLogCtl.ShowLogo();
        if (clientSetting is { privacyPolicy: true } && !consent.passPrivacy)
        {
            var text = "";
            if (ResourceUtil.LoadAsync<TextAsset>(privacyTextPath) is { } request)
            {
                yield return request;
                text = request.Asset?.text ?? "";
            }
            yield return new WaitSeconds(ConsentPause);
            consent.StartupPrivacyPass(text);
            yield return new WaitUntil(() => consent.passPrivacy);
            yield return new WaitSeconds(ConsentPause);
        }
        loadingCtl.onPlayCloseAnimationCompleteEvent += OnLoadingClosedCB;
        loadingStarted = true;
        loadingCtl.StartShow();
        yield return null;
    }

    void OnLoadingClosedCB()
    {
        loadingCtl.onPlayCloseAnimationCompleteEvent -= OnLoadingClosedCB;
        // Not from inside the closing animation's own callback: the scene goes at the end of the frame.
        Runtime.Current.MainThread.Post(UnloadOwnScene);
    }

    void UnloadOwnScene()
    {
        if (SceneObject.Scene is { IsUnloaded: false } scene) Runtime.Current.Scenes.Unload(scene);
    }
}
