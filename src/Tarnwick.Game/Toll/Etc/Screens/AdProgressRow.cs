using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.FlyTo;

namespace Tarnwick.Game.Toll.Etc.Screens;

/// <summary>
/// The five-ad progress the ETC, double-income and money-car dialogs share: one lit step per ad
/// watched, and the diamond button that pays once all five are lit.
/// </summary>
public sealed class AdProgressRow
{
    public const int Steps = 5;

    /// <summary>The lit face of each step, shown over its unlit one.</summary>
    public required Image[] process { get; init; }

    public required Button diamondBtn { get; init; }
    public required DiamondEmitter diamondEmitter { get; init; }
    public required SceneObject redPoint { get; init; }

    /// <summary>Step i is lit once i + 1 ads are counted; the diamonds may be taken after five.</summary>
    public void Refresh(int count)
    {
        for (var i = 0; i < process.Length; i++) process[i].Enabled = count - 1 >= i;
        if (count > 4) diamondBtn.Interactable = true;
    }

    public void RefreshRedPoint(bool canClaim) => redPoint.SetActive(canClaim);

    /// <summary>After the diamonds were paid: the button rests, the steps go dark and the diamonds fly.</summary>
    public void Claimed(int count, bool canClaim)
    {
        diamondBtn.Interactable = false;
        Refresh(count);
        diamondEmitter.OnEmit();
        RefreshRedPoint(canClaim);
    }
}
