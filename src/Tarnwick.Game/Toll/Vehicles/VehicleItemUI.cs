/*
 * Fills one garage card from a VehicleItemInfo and passes its taps back through the callbacks that
 * came with it. ShowVehicleItem picks one of three looks from isActive and isUnlock, and may be
 * called again on the same card with another vehicle, so each look must put back whatever another
 * look changed in the parts it shows. The unlock button's pulse is a looping tween that StartFade
 * and StopFade own. Click handlers are attached once and read curVehicleInfo when pressed, so they
 * follow the vehicle now on the card.
 */
using SkiaSharp;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>
/// One vehicle's card in the garage list: its model on a podium, and then either its name and bonus
/// (owned), its progress toward unlocking (being earned, with the unlock button once it is reached), or
/// a dark silhouette (not reachable yet).
/// </summary>
public sealed class VehicleItemUI : SceneComponentBase
{
    /// <summary>
    /// One way of the pulse, from full to faint; the way back takes as long again.
    /// </summary>
    const float FadeSeconds = 1f;
    const float FadeLow = 0.2f;

    public required RectTransform unlockInfoTran { get; init; }
    public required SceneObject infoBlock { get; init; }
    public required I18TextProxy nameText { get; init; }
    public required I18TextProxy descText { get; init; }
    public required I18TextProxy unlockNameText { get; init; }
    public required I18TextProxy unlockDescText { get; init; }

    /// <summary>The coin before the bonus; an unknown model shows no bonus, so no coin.</summary>
    public required SceneObject unlockDescIcon { get; init; }
    public required I18TextProxy unlockConditionText { get; init; }
    public required Text unlockQuantityText { get; init; }
    public required Text lockQuantityText { get; init; }
    public required Image unlockSliderImage { get; init; }
    public required SceneObject progressBar { get; init; }
    public required Button unlockBtn { get; init; }
    public required Image unlockBtnImage { get; init; }
    public required Button infoBtn { get; init; }
    public required RawImage meshRawImage { get; init; }
    public required Image vehicleStateImage { get; init; }
    public required Image podiumImage { get; init; }
    public required Sprite lockSprite { get; init; }
    public required Sprite unlockSprite { get; init; }
    public required Sprite litPodium { get; init; }
    public required Sprite darkPodium { get; init; }

    /// <summary>The colour of a model not yet reachable: a dark silhouette.</summary>
    public SKColor meshGrayColor { get; init; } = SKColors.White;

    public VehicleItemInfo? curVehicleInfo { get; private set; }
    Action<VehicleConfig>? unlockCallback;
    Action<VehicleConfig>? clickCallback;
    ValueTween<float>? curTweener;
    float fade = 1f;

    // Where the bonus text starts after its coin; an unknown model's line starts at the edge.
    float descIndent = -1;

    /// <summary>
    /// The authored x is read once, before the first move, because afterwards it may already be 0.
    /// With the bonus text laid out at 54, an unknown model moves it to 0 and a later known one
    /// brings it back to 54. A negative descIndent means not read yet, so the authored x must not
    /// be negative.
    /// </summary>
    void IndentDesc(bool afterIcon)
    {
        if (unlockDescText.Transform is not RectTransform rt) return;
        if (descIndent < 0) descIndent = rt.AnchoredPosition.X;
        rt.AnchoredPosition = new System.Numerics.Vector2(afterIcon ? descIndent : 0, rt.AnchoredPosition.Y);
    }

    protected override void OnCreated()
    {
        unlockBtn.OnClick.AddListener(OnUnlockClick);
        infoBtn.OnClick.AddListener(OnInfoClick);
    }

    /// <summary>The id of the model shown, empty when none.</summary>
    public string GetCurVehicleID() => curVehicleInfo?.vehicleInfo.vehicleConfig.id ?? "";

    public void ShowVehicleItem(VehicleItemInfo item)
    {
        // A card may be filled before its creation step has run. Setting the flag first keeps
        // later fills from adding the click listeners again.
        if (!hasCreated)
        {
            hasCreated = true;
            OnCreated();
        }
        curVehicleInfo = item;
        unlockCallback = item.unlockCallback;
        clickCallback = item.clickCallback;
        meshRawImage.UvRect = VehicleTexts.SlotRect(item.vehiclePos, VehicleTexts.ListLift);

        var info = item.vehicleInfo;
        var config = info.vehicleConfig;
        // Unknown means neither active nor owned. This test comes first, and the owned test next,
        // so what falls through both is active and still being earned; a vehicle both active and
        // owned counts as owned.
        if (!info.isActive && !info.isUnlock)
        {
            unlockInfoTran.SceneObject.SetActive(true);
            infoBlock.SetActive(false);
            unlockNameText.SceneObject.SetActive(false);
            unlockDescText.text = VehicleTexts.Unknown;
            unlockDescIcon.SetActive(false);
            IndentDesc(afterIcon: false);
            unlockConditionText.SceneObject.SetActive(false);
            progressBar.SetActive(false);
            vehicleStateImage.Sprite = lockSprite;
            podiumImage.Sprite = darkPodium;
            meshRawImage.Color = meshGrayColor;
            StopFade();
            unlockBtn.SceneObject.SetActive(false);
            return;
        }
        if (info.isUnlock)
        {
            // Hiding the locked block is enough for the lines inside it, but the pulse has to be
            // stopped by itself, since its tween would run on unseen.
            unlockInfoTran.SceneObject.SetActive(false);
            infoBlock.SetActive(true);
            nameText.text = config.name;
            i18nUtil.SetFormatForText(descText, VehicleTexts.BuffFormat, VehicleTexts.BuffText(config));
            vehicleStateImage.Sprite = unlockSprite;
            podiumImage.Sprite = litPodium;
            meshRawImage.Color = SKColors.White;
            StopFade();
            return;
        }

        // Each part the unknown look switched off is switched on again here, as the card may have
        // shown an unknown vehicle before.
        unlockInfoTran.SceneObject.SetActive(true);
        infoBlock.SetActive(false);
        unlockNameText.SceneObject.SetActive(true);
        unlockNameText.text = config.name;
        i18nUtil.SetFormatForText(unlockDescText, VehicleTexts.BuffFormat, VehicleTexts.BuffText(config));
        unlockDescIcon.SetActive(true);
        IndentDesc(afterIcon: true);
        unlockConditionText.SceneObject.SetActive(true);
        i18nUtil.SetFormatForText(unlockConditionText, VehicleTexts.ConditionFormat(config.unlockType), config.unlockCount);
        progressBar.SetActive(true);
        vehicleStateImage.Sprite = lockSprite;
        podiumImage.Sprite = litPodium;
        meshRawImage.Color = SKColors.White;
        if (info.unlockQuantity < config.unlockCount)
        {
            var quantity = VehicleQuantity.Text(info.unlockQuantity, config.unlockCount);
            // The same words go to both texts, which lie one over the other on the bar.
            unlockQuantityText.Value = quantity;
            lockQuantityText.Value = quantity;
            // The cast comes before the division, or 37 of 200 would give 0 and not 0.185.
            unlockSliderImage.FillAmount = config.unlockCount > 0 ? (float)info.unlockQuantity / config.unlockCount : 1f;
            unlockBtn.SceneObject.SetActive(false);
            StopFade();
        }
        else
        {
            // Once the count is reached the bar stands full without words, and the button appears.
            unlockQuantityText.Value = "";
            lockQuantityText.Value = "";
            unlockSliderImage.FillAmount = 1f;
            unlockBtn.SceneObject.SetActive(true);
            StartFade();
        }
    }

    /// <summary>Whether the unlock button is pulsing to be pressed.</summary>
    public bool IsUnlockFading => curTweener is { IsActive: true };

    // The ready button breathes between full and faint until it is pressed.
    void StartFade()
    {
        // Filling a ready card again leaves a running pulse alone, so it doesn't jump back to
        // full.
        if (IsUnlockFading) return;
        SetFade(1f);
        curTweener = Tween.To(() => fade, SetFade, FadeLow, FadeSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    void StopFade()
    {
        // Killing the tween leaves the alpha wherever it was, so it is set back to full for the
        // next time the button shows.
        curTweener?.Kill();
        curTweener = null;
        SetFade(1f);
    }

    void SetFade(float value)
    {
        fade = value;
        // Only the alpha changes and the button's tint stays: the low end of 0.2 becomes 51 of
        // 255.
        unlockBtnImage.Color = unlockBtnImage.Color.WithAlpha((byte)MathF.Round(value * 255f));
    }

    void OnUnlockClick()
    {
        if (curVehicleInfo == null) return;
        unlockCallback?.Invoke(curVehicleInfo.vehicleInfo.vehicleConfig);
    }

    void OnInfoClick()
    {
        // The tap area covers cards in any state, but only an owned vehicle answers it.
        if (curVehicleInfo is not { vehicleInfo.isUnlock: true }) return;
        clickCallback?.Invoke(curVehicleInfo.vehicleInfo.vehicleConfig);
    }

    /// <summary>
    /// The pulse loops without end, so it has to be killed here or it would go on writing to a
    /// destroyed button.
    /// </summary>
    protected override void OnDestroy() => curTweener?.Kill();
}
