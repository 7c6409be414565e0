using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// The burst over a booth when its gate is upgraded, kept in step with a held upgrade button. The
/// effect once took devices down, so a guard shared by all booths remembers on the device whether it
/// played through on this version: a run that ends halfway leaves it off until the next version.
/// </summary>
public sealed class UpgradeEffectUI : SceneComponentBase, IUpgradeEffect
{
    public const string UpgradeTrigger = "Upgrade";
    public const float DefaultAnimationDuration = 1.667f;

    public IReadOnlyList<Animator> animators { get; init; } = [];
    public float animationDuration { get; init; } = DefaultAnimationDuration;

    /// <summary>The one guard of the run; made by the first effect injected.</summary>
    public static Checker? checker { get; private set; }

    /// <summary>A new game in the same process starts without a guard, so it reads the device's mark afresh.</summary>
    public static void ResetChecker() => checker = null;

    public void InitDP(ClientSetting clientSetting)
    {
        checker ??= new Checker(clientSetting.GetClientVersion(), animationDuration);
    }

    public void PlayUpgradeEffect(float interval)
    {
        if (checker is { canPlayEffect: false }) return;
        checker?.TriggerEffect();
        var speed = interval > 0 ? animationDuration / interval : 1f;
        foreach (var animator in animators)
        {
            animator.Speed = speed;
            animator.SceneObject.SetActive(true);
            animator.SetTrigger(UpgradeTrigger);
        }
    }

    /// <summary>The device guard: the mark on the device, and the check that proves the effect on this version.</summary>
    public sealed class Checker
    {
        public const string VersionKey = "UpgradeEffectVersion";
        public const string PassKey = "UpgradeEffectPassStatus";

        public bool needCheck { get; private set; }
        public bool hasPass { get; private set; }
        public float effectDuraction { get; }
        public bool hasWait { get; private set; }
        public bool canPlayEffect { get; set; } = true;

        public Checker(string version, float animationDuration)
        {
            effectDuraction = animationDuration * 0.5f;
            var storedVersion = LocalStore.GetString(VersionKey, null);
            if (!LocalStore.HasKey(PassKey) || storedVersion != null && storedVersion != version)
            {
                LocalStore.SetString(VersionKey, version);
                LocalStore.DeleteKey(PassKey);
                needCheck = true;
                hasPass = false;
                canPlayEffect = true;
                return;
            }
            // A mark with no version stored counts as valid.
            needCheck = false;
            hasPass = LocalStore.GetInt(PassKey, 0) != 0;
            canPlayEffect = hasPass;
        }

        /// <summary>Starts the check when one is due: the mark says not passed until half an animation has gone by.</summary>
        public void TriggerEffect()
        {
            if (hasWait || !needCheck) return;
            hasWait = true;
            LocalStore.SetInt(PassKey, 0);
            LocalStore.Save();
            Log.Info("[UpgradeEffectUI] WaitTimeOutHandle: Start Check");
            var milliseconds = (int)(effectDuraction * 1000f);
            TimerUtil.Register(milliseconds / 1000f, CompleteCheck, useRealTime: true);
        }

        void CompleteCheck()
        {
            LocalStore.SetInt(PassKey, 1);
            LocalStore.Save();
            hasWait = false;
            needCheck = false;
            Log.Info("[UpgradeEffectUI] WaitTimeOutHandle: Complete Check");
        }
    }
}
