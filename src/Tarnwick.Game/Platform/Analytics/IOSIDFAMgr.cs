using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Game.Platform.Analytics;

/// <summary>
/// The tracking-consent gate. Nothing that records data about the player or the device starts before
/// the player has accepted the privacy policy (in builds that ask for it); every such service asks the
/// gate with <see cref="CheckIDFA"/> and is called back with the decision. The decision is made once per run.
/// </summary>
public sealed class IOSIDFAMgr : Component
{
    public enum State
    {
        None = 0,
        Yes = 1,
        No = 2,
    }

    sealed class Decision
    {
        public State state;
        public Action<State>? onComplete;
    }

    // Kept with the runtime it was made in, so a new game in the same process starts undecided.
    static Runtime? decisionRun;
    static Decision decision = new();

    static Decision Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (!ReferenceEquals(runtime, decisionRun))
            {
                decisionRun = runtime;
                decision = new Decision();
            }
            return decision;
        }
    }

    public static State state => Current.state;

    /// <summary>Raised when the decision is made.</summary>
    public static event Action<State>? onCompleteEvent
    {
        add => Current.onComplete += value;
        remove => Current.onComplete -= value;
    }

    void InitDP(ClientSetting clientSetting)
    {
        var d = Current;
        d.state = clientSetting.privacyPolicy ? State.None : State.Yes;
        // Services constructed before the gate was injected may already be waiting; without a policy they go now.
        if (d.state != State.None && d.onComplete != null) Raise(d);
    }

    /// <summary>Calls back at once when decided, else when the decision comes (and again on any later answer).</summary>
    public static void CheckIDFA(Action<State> callback)
    {
        var d = Current;
        if (d.state != State.None) callback(d.state);
        else d.onComplete += callback;
    }

    /// <summary>The privacy dialog's answer; only the first answer counts.</summary>
    public void OnPassPrivacyPolicy(bool pass)
    {
        var d = Current;
        if (d.state != State.None) return;
        d.state = pass ? State.Yes : State.No;
        Raise(d);
    }

    /// <summary>The tracking-authorization prompt's answer, sent by name from the platform.</summary>
    [PluginCallback]
    public void OnTrackingAuthorizationCB(string ATTStateStr)
    {
        var d = Current;
        d.state = ATTStateStr == "YES" ? State.Yes : State.No;
        Raise(d);
    }

    /// <summary>Asks the platform for tracking authorization; this platform has no such prompt.</summary>
    public static void RequestUserIDFAHandle() { }

    // One waiting service that fails to start must not keep the others from starting.
    static void Raise(Decision d)
    {
        if (d.onComplete == null) return;
        foreach (var callback in d.onComplete.GetInvocationList())
        {
            try { ((Action<State>)callback)(d.state); }
            catch (Exception e) { Log.Exception(e, "IOSIDFAMgr.onCompleteEvent " + callback.Method.DeclaringType?.Name); }
        }
    }
}
