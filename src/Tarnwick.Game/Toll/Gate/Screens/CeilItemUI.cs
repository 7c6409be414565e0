using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// One item card in the item chooser: picture in the rarity's frame, level, and the booth that holds
/// it now. A tap shows the item in the booth block and on the booth's stand, to be confirmed.
/// </summary>
public sealed class CeilItemUI : ChooserCardUI
{
    CeilInfo info;
    GateCeilUI? gateCeilUI;

    /// <summary>The item last chosen through this card; empty when none.</summary>
    public string ceilID => ChosenID;

    public string shownCeilID => info.IsEmpty ? "" : info.ceilConfig.ceilID;

    public void Bind(GateCeilUI block)
    {
        gateCeilUI = block;
        block.OnChoosingCeilChange += OnChoosingChangeCB;
        button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (gateCeilUI != null) gateCeilUI.OnChoosingCeilChange -= OnChoosingChangeCB;
    }

    public void SetCeilItem(CeilInfo ceil)
    {
        info = ceil;
        var config = ceil.ceilConfig;
        if (!Fill(GatePictures.Ceil(config.ceilID), (int)config.rarity, ceil.level, ceil.servingGate)) gateInfoStrip.SetActive(false);
    }

    void OnClick()
    {
        if (info.IsEmpty || gateCeilUI == null) return;
        gateCeilUI.SetCeilInfo(info);
        MarkChosen(info.ceilConfig.ceilID);
    }
}
