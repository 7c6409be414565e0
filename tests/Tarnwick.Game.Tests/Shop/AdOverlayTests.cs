using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Shop;

public class AdOverlayTests
{
    [Fact]
    public void The_overlay_blocks_taps_then_shows_loading_and_closes_once_the_ad_was_shown()
    {
        using var run = new GameRun(GameRun.NewDataFolder("ad-overlay"));
        run.EnterStation();
        var overlay = run.Station.Resolve<Tarnwick.Game.Framework.UI.IUIControl>().rootObject.GetComponentInChildren<PlayADErrorUI>(includeInactive: true)!;
        Assert.False(overlay.SceneObject.ActiveSelf);

        run.Station.Resolve<IADServer>().PlayAD(ADPlacementEnum.ADDiamond);
        Assert.Equal(PlayADErrorUI.StateEnum.WaitPlayAD, overlay.state);
        Assert.True(overlay.SceneObject.ActiveSelf);
        Assert.False(overlay.showNode.ActiveSelf);
        run.Host.Run(1.2);
        Assert.NotEqual(PlayADErrorUI.StateEnum.WaitPlayAD, overlay.state);
        run.StepUntil(() => !run.Station.Resolve<IADServer>().hasPlayingAD && overlay.state != PlayADErrorUI.StateEnum.ShowPlayAD, 40);
    }
}
