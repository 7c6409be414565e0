using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// What the player bought, shown on one booth: the road block while the gate is locked, the skin
/// pendants (cumulative: skin level k shows levels 1 to k), the ceil item on its stand, the upgrade
/// effect and the barrier that opens for a leaving car.
/// </summary>
public sealed class TollgateModel : SceneComponentBase
{
    public const string OpenGateTrigger = "OpenGateTrigger";

    /// <summary>How far and how fast the barrier arm swings up for a leaving car when no clip drives it.</summary>
    const float BarrierOpenDegrees = 80f;
    const float BarrierSwingSeconds = 0.25f;
    const float BarrierHoldSeconds = 0.5f;

    GateManager gateManager = null!;
    ICeilManager ceilManager = null!;
    ICeilFigureFactory? ceilFigures;
    bool listening;

    public int gateNo { get; set; }
    public SkinInfo[] skinsArr { get; set; } = [];
    public required Transform ceilNode { get; init; }
    public SceneObject? roadBlock { get; set; }
    public IUpgradeEffect? upgradeEffectUI { get; set; }
    public Animator? gateAnimator { get; set; }

    /// <summary>The barrier arm, swung by code when the animator has no clips for it.</summary>
    public Transform? barrierArm { get; set; }

    public void InitDP(GateManager gateManager, ICeilManager ceilManager, ICeilFigureFactory ceilFigures)
    {
        this.gateManager = gateManager;
        this.ceilManager = ceilManager;
        this.ceilFigures = ceilFigures;
    }

    protected override void OnCreated()
    {
        gateManager.OnUpgradeGateSkin += OnUpgradeGateSkinCB;
        gateManager.OnBuyUpgrade += OnBuyUpgradeCB;
        gateManager.OnUnlockGate += OnUnlockGateCB;
        listening = true;
        InitSkins();
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        gateManager.OnUpgradeGateSkin -= OnUpgradeGateSkinCB;
        gateManager.OnBuyUpgrade -= OnBuyUpgradeCB;
        gateManager.OnUnlockGate -= OnUnlockGateCB;
        listening = false;
    }

    public void InitSkins()
    {
        var gate = gateManager.GetGateInfoData(gateNo);
        for (var i = 0; i < gate.skinLevel && i < skinsArr.Length; i++) skinsArr[i].Show();
        roadBlock?.SetActive(!gate.unlocked);
    }

    /// <summary>The outline of the pendant at that index; nothing past the last skin.</summary>
    public Transform? GetOutlookModule(int skinLevel) => skinLevel >= 0 && skinLevel < skinsArr.Length ? skinsArr[skinLevel].outlineMesh : null;

    public void PlayUpgradeEffect(float pressUpgradeInterval) => upgradeEffectUI?.PlayUpgradeEffect(pressUpgradeInterval);

    public void HideAllCeils()
    {
        for (var i = ceilNode.Children.Count - 1; i >= 0; i--) SceneObject.Destroy(ceilNode.Children[i].SceneObject);
    }

    /// <summary>An id without a configuration, or a template without a figure, leaves the stand empty.</summary>
    public void SetCeilActive(string id)
    {
        HideAllCeils();
        var config = ceilManager.GetCeilConfigByID(id);
        if (config == null || ceilFigures?.CreateCeilFigure(config.ceilPrefab) is not { } figure) return;
        var t = figure.Transform;
        t.SetParent(ceilNode);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    public void ShowGateAnimator()
    {
        if (gateAnimator?.Controller != null)
        {
            gateAnimator.SetTrigger(OpenGateTrigger);
            return;
        }
        if (barrierArm == null) return;
        Tween.KillTweensOf(barrierArm);
        var sequence = Tween.Sequence();
        sequence.Append(Tween.LocalRotate(barrierArm, new Vector3(0, 0, BarrierOpenDegrees), BarrierSwingSeconds).SetEase(Ease.OutCubic));
        sequence.AppendInterval(BarrierHoldSeconds);
        sequence.Append(Tween.LocalRotate(barrierArm, Vector3.Zero, BarrierSwingSeconds).SetEase(Ease.InOutQuad));
        sequence.SetTarget(barrierArm);
    }

    void OnUpgradeGateSkinCB(int no, int skinLevel)
    {
        if (no == gateNo && skinLevel >= 1 && skinLevel <= skinsArr.Length) skinsArr[skinLevel - 1].Show();
    }

    void OnBuyUpgradeCB(int no, float pressUpgradeInterval)
    {
        if (no == gateNo) PlayUpgradeEffect(pressUpgradeInterval);
    }

    void OnUnlockGateCB() => roadBlock?.SetActive(!gateManager.GetGateInfoData(gateNo).unlocked);
}
