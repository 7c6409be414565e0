using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Mail;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Shop.Activity;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.MoneyCar;
using Tarnwick.Game.Toll.OtherMapIncome;
using Tarnwick.Game.Toll.Stars;

namespace Tarnwick.Tools.Campaign;

/// <summary>The free rewards a player picks up: the money car, ad diamonds, star steps, mail and diamond boxes.</summary>
public sealed partial class CampaignPlayer
{
    // The shop stays open while its diamond ad runs, so its card pays the diamonds.
    bool shopOpen;
    bool moneyCarAdRunning;

    bool Rewards(DiContainer scope)
    {
        var acted = false;
        acted |= MoneyCar(scope);
        acted |= OtherMaps(scope);
        acted |= AdDiamonds(scope);
        acted |= Stars(scope);
        acted |= Mail(scope);
        acted |= News(scope);
        acted |= DiamondBoxes(scope);
        return acted;
    }

    /// <summary>A money car waiting at its stop is tapped and its ad watched; the five-ad diamonds are taken.</summary>
    bool MoneyCar(DiContainer scope)
    {
        var ads = scope.Resolve<IADServer>();
        var car = scope.Resolve<IMoneyADManager>();
        var acted = false;
        if (car.CanGetMoneyCarDiamondReward()) { car.GetMoneyCarDiamondReward(); acted = true; }
        if (ads.hasPlayingAD) return acted;
        if (moneyCarAdRunning)
        {
            // The panel's close after the ad lets the car drive on.
            car.LetMoneyCarGo();
            moneyCarAdRunning = false;
            return true;
        }
        if (!Clickable<MoneyCarClickTrigger>(t => t.CanClick) || car.GetMoneyCarLeftCount() <= 0 || !car.GetConfirmState().interactable) return acted;
        car.ConfirmMoneyCar();
        moneyCarAdRunning = true;
        return true;
    }

    /// <summary>The plane with the other regions' income is tapped and its pots taken.</summary>
    static bool OtherMaps(DiContainer scope)
    {
        var income = scope.Resolve<IOtherAreaIncomeManager>();
        if (!income.HaveMoneyToCollect() || !Clickable<AreaIncomeClickTrigger>(t => t.CanClick)) return false;
        income.CollectMoney();
        return true;
    }

    static bool Clickable<T>(Func<T, bool> canClick) where T : Tarnwick.Engine.Scenes.Component
    {
        foreach (var scene in Tarnwick.Engine.Runtime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                foreach (var trigger in root.GetComponentsInChildren<T>())
                    if (canClick(trigger)) return true;
        return false;
    }

    /// <summary>The shop's diamond ad, whenever it is offered.</summary>
    bool AdDiamonds(DiContainer scope)
    {
        var ads = scope.Resolve<IADServer>();
        var ui = scope.Resolve<IUIControl>();
        if (ads.hasPlayingAD) return false;
        if (shopOpen)
        {
            ui.CloseUI(UINameEnum.Shop, SwitchUIStyleEnum.Synchro);
            shopOpen = false;
            return true;
        }
        var shop = scope.Resolve<IShopManager>();
        if (!shop.CanOpenADDiamond() || shop.GetADDiamondLeftCount() <= 0) return false;
        ui.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.Synchro);
        ads.PlayAD(ADPlacementEnum.ADDiamond);
        shopOpen = true;
        return true;
    }

    /// <summary>Each star step reached on the bar, lowest first.</summary>
    static bool Stars(DiContainer scope)
    {
        var stars = scope.Resolve<StarInfoManager>();
        var round = stars.GetCurRound();
        if (stars.GetRoundStarInfo(round) is not { } info) return false;
        var inRound = scope.Resolve<ICurrencyManager>().getStar() - (round * 100 - 100);
        var acted = false;
        foreach (var detail in info.config.details)
            if (detail.starTarget > info.completeStarTarget && detail.starTarget <= inRound && stars.canGetReward(round, detail.starTarget))
            {
                stars.GetStarInfoReward(round, detail.starTarget);
                acted = true;
            }
        return acted;
    }

    /// <summary>The mail box's claim-all whenever a letter holds something.</summary>
    static bool Mail(DiContainer scope)
    {
        var mail = scope.Resolve<MessageManager>();
        var open = new List<MessageInfo>();
        foreach (var letter in mail.GetAllMessageInfo())
            if (!letter.isReceived) open.Add(letter);
        if (open.Count == 0) return false;
        mail.ReceivedAllMessage(open);
        return true;
    }

    /// <summary>The event log: finished news events collected for hearts, hearts exchanged for diamonds.</summary>
    static bool News(DiContainer scope)
    {
        var events = scope.Resolve<IEventManager>();
        var acted = false;
        // A copy: collecting an event takes it off the log being read.
        foreach (var info in new List<Tarnwick.Game.Data.Services.Events.EventInfo>(events.GetAllEventInfo()))
            if (events.CanFinishEvent(info.config.id)) { events.FinishEvent(info.config.id); acted = true; }
        if (!events.IsMaxHeartDiamondRewardRound() && events.IsHeartEnoughGetDiamondReward())
        {
            events.GetEventDiamondReward();
            acted = true;
        }
        return acted;
    }

    /// <summary>Diamonds go on the limited activity boxes first, then on high boxes.</summary>
    static bool DiamondBoxes(DiContainer scope)
    {
        var currency = scope.Resolve<ICurrencyManager>();
        var activity = scope.Resolve<IActivityBoxManager>();
        foreach (var box in scope.Resolve<IActivityBoxSetting>().GetAllActivityBoxConfig())
            if (activity.GetCount(box.activityBoxID) < box.countMax && currency.getDiamond() >= box.price && IsMapOpen(scope, box.unlockMap))
            {
                activity.OpenBox(box.activityBoxID);
                return true;
            }
        if (currency.getDiamond() < ConstValue.HighBoxDiamond) return false;
        currency.changeDiamond(-ConstValue.HighBoxDiamond, "BuyHighBox");
        scope.Resolve<IBoxManager>().OpenHighBox();
        return true;
    }

    static bool IsMapOpen(DiContainer scope, string mapID) =>
        string.IsNullOrEmpty(mapID) || scope.Resolve<Tarnwick.Game.Map.IMapManage>().GetMapData(mapID).unlockMap;
}
