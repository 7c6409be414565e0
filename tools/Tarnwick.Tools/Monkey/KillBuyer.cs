/*
 * Boots the game on a save folder and drives it as a player would, recording what it buys and
 * collects in a ledger. Run builds the host, raises the ledger's start count and hands both to
 * Buyer, whose Play first waits in Enter for the station. After the ready line it either loops for
 * ever over random actions or, with finish set, goes through Settle and returns an exit code.
 * Listen compares the save with the books and then subscribes handlers, so most ledger entries are
 * made by game events raised while the actions and host steps run.
 */
using System.CommandLine;
using Tarnwick.Desktop;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Mail;
using Tarnwick.Game.Platform.Local.Sandbox;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Shop.Pay;
using Tarnwick.Game.Shop.Screens;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Tools.Monkey;

/// <summary>
/// The process the kill test starts and kills: a purchase build that buys diamonds in the sandbox
/// store, boxes with diamonds and booth upgrades with money, and collects booth takings, the offline
/// reward and mail, as fast as it can, keeping <see cref="MonkeyLedger"/> books in its save. It prints
/// "ready" once it plays; with --finish it settles every pending order and mail, then exits.
/// </summary>
static class KillBuyer
{
    public const string CommandName = "monkey-kill-buyer";
    /// <summary>
    /// Run writes this text to the settings file and also passes it in the launch options, so both
    /// carry the same values.
    /// </summary>
    const string Settings = """{ "ClientSetting": { "isInPurchasing": true }, "GameSetting": { "enableTutorial": false } }""";

    public static Command Command()
    {
        var dir = new Argument<string>("DIR") { Description = "Data folder of the save" };
        var hour = new Option<int>("--hour") { Description = "Hours after the first start at which this start happens", DefaultValueFactory = _ => 0 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var finish = new Option<bool>("--finish") { Description = "Settle every pending order and mail, then exit" };
        var command = new Command(CommandName, "Buy and collect until killed (the kill test's process)") { dir, hour, seed, finish };
        command.Hidden = true;
        command.SetAction(parse => Run(parse.GetValue(dir)!, parse.GetValue(hour), parse.GetValue(seed), parse.GetValue(finish)));
        return command;
    }

    /// <summary>
    /// Each start gets its own clock, host seed and action sequence from the seed and the hour,
    /// which keeps it repeatable: seed 1 at hour 2 gives host seed 3 and action seed 133.
    /// </summary>
    static int Run(string dataDirectory, int hour, int seed, bool finish)
    {
        var clock = new ManualClock(HeadlessHost.DefaultStart.AddHours(hour));
        using var host = new HeadlessHost(dataDirectory, clock, seed: seed + hour);
        var problems = new ProblemSink();
        // Added once the host exists, because starting a host clears the log, as ErrorTally also
        // allows for.
        Log.AddSink(problems);
        var settingsPath = Path.Combine(dataDirectory, "kill-settings.json");
        File.WriteAllText(settingsPath, Settings);
        GameBootstrap.Boot(host.Runtime, new LaunchOptions(dataDirectory, LaunchCommand.ContentDirectory(), Settings, settingsPath));
        var store = host.Runtime.System<StorageSystem>().Preferences;
        var ledger = MonkeyLedger.Read(store);
        // Raised before the buyer listens, since Listen compares save and books only from the
        // second start on.
        ledger.starts++;
        // The writer and the buyer hold the same ledger object, so what the event handlers change
        // is what the writer sees.
        host.Runtime.AddSystem(new MonkeyLedger.Writer(ledger, store));
        var buyer = new Buyer(host, ledger, new Random(seed * 131 + hour));
        return buyer.Play(finish, problems);
    }

    /// <summary>
    /// Passes logged errors to standard output under the problem prefix and counts them. Settle
    /// reads the count for its exit code; lower levels are dropped.
    /// </summary>
    sealed class ProblemSink : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level != LogLevel.Error) return;
            Count++;
            Console.WriteLine(MonkeyLedger.ProblemPrefix + message);
        }
    }

    sealed class Buyer(HeadlessHost host, MonkeyLedger ledger, Random random)
    {
        /// <summary>
        /// Set once the handlers are attached. Attaching them twice would count each purchase twice
        /// in the ledger.
        /// </summary>
        bool listening;

        public int Play(bool finish, ProblemSink problems)
        {
            if (!Enter()) { Console.WriteLine(MonkeyLedger.ProblemPrefix + "never reached the station"); return 1; }
            Console.WriteLine(MonkeyLedger.ReadyLine);
            // Flushed so that a process waiting on the other end of a pipe sees the ready line
            // before the first action.
            Console.Out.Flush();
            if (finish) return Settle(problems);
            // Until killed.
            while (true)
            {
                Act();
                // The upper bound is exclusive, so 1 to 11 steps pass between actions and a kill
                // can land at varying distances from one.
                host.Step(random.Next(1, 12));
            }
        }

        /// <summary>
        /// Steps up to 5400 times until the main page shows. Listen runs on every pass, so the
        /// handlers are attached as soon as the station scope is seen, even if the main page comes
        /// later.
        /// </summary>
        bool Enter()
        {
            for (var i = 0; i < 60 * 90; i++)
            {
                Listen();
                // Tapped on the 30th, 60th and later such passes, which leaves the screen 30 steps
                // to react between taps.
                if (SceneObject.Find("Button 同意") is { } agree && i % 30 == 29) TapObject(agree);
                if (MonkeyScreen.OnMainPage(host.Runtime)) break;
                if (i % 20 == 19) Dismiss();
                host.Step();
            }
            // The last step of the loop may have created the scope, so this gives Listen one more
            // chance before play begins.
            Listen();
            return MonkeyScreen.StationScope(host.Runtime) != null;
        }

        /// <summary>Takes the rest of the offline reward and every mail, and waits until no order is left.</summary>
        int Settle(ProblemSink problems)
        {
            for (var i = 0; i < 60 * 60; i++)
            {
                if (Station is { } scope)
                {
                    TakeOffline(scope);
                    TakeMail(scope);
                    Dismiss();
                    // Leaving needs no paid order, no unclaimed mail and a pass number of at least
                    // 121, so an order or letter that turns up shortly after the start is still
                    // waited for.
                    if (SandboxStore.PaidOrders.Count == 0 && !HasUnclaimedMail(scope) && i > 120) break;
                }
                host.Step();
            }
            host.Step(5);
            var left = SandboxStore.PaidOrders.Count;
            if (left > 0) Console.WriteLine($"{MonkeyLedger.ProblemPrefix}{left} paid order(s) never delivered");
            Console.WriteLine(MonkeyLedger.DoneLine);
            // Zero needs both no error logged since the sink was added and no paid order left
            // over.
            return problems.Count == 0 && left == 0 ? 0 : 1;
        }

        DiContainer? Station => MonkeyScreen.StationScope(host.Runtime);

        /// <summary>Hears every currency change, delivery and box from the first frame the scopes exist.</summary>
        void Listen()
        {
            // Returns without effect until the station scope exists, so it can be called on every
            // pass.
            if (listening || Station is not { } station) return;
            listening = true;
            var currency = station.Resolve<ICurrencyDataService>();
            var diamonds = currency.GetDiamondAmount();
            var money = currency.GetMoneyAmount("");
            // The first start has no earlier books to compare with. On start 2, a save with 120
            // diamonds against 100 in the books adds a problem to the ledger.
            if (ledger.starts > 1 && (diamonds != ledger.diamonds || !MonkeyLedger.SameMoney(money, ledger.money)))
                ledger.problems.Add($"start {ledger.starts}: the save holds {diamonds} diamonds and {money} money, the books {ledger.diamonds} and {ledger.money}");
            // The books then take over the save's balances, so one mismatch is not reported again
            // at the next start, while the count of such corrections remains.
            if (diamonds != ledger.diamonds || !MonkeyLedger.SameMoney(money, ledger.money)) ledger.resyncs++;
            ledger.diamonds = diamonds;
            ledger.money = money;
            currency.onChangeCurrencyEvent += OnCurrency;
            currency.onChangeCoinBehaviorEvent += OnMoney;
            station.Resolve<IBoxManager>().OnBoxOpen += (type, _) => { if (type == BoxType.High) ledger.highOpened++; };
            // The starting level sum and unlocked count are taken once per ledger. Later starts
            // keep them, so progress is measured from the same base.
            if (ledger.hasBase) return;
            ledger.hasBase = true;
            (ledger.baseLevelSum, ledger.baseUnlocked) = MonkeyLedger.GateTotals(station.Resolve<GateManager>());
        }

        /// <summary>
        /// The running total follows every diamond change, while the reason text picks the counter.
        /// The strings must match those the game passes, or the purchase goes uncounted.
        /// </summary>
        void OnCurrency(CurrencyType type, int total, int change, string reason)
        {
            if (type != CurrencyType.Diamond) return;
            ledger.diamonds = total;
            switch (reason)
            {
                // Spending arrives as a negative change, so subtracting it adds to the spend: a
                // change of -300 raises highSpend by 300.
                case "BuyHighBox": ledger.highPaid++; ledger.highSpend -= change; break;
                case "RechargeDiamond": ledger.rechargeDiamonds += change; break;
            }
        }

        void OnMoney(double total, double change, string reason)
        {
            ledger.money = total;
            if (reason == "Upgrade Gate") ledger.upgradesPaid++;
            else if (reason == "UnlockGate") ledger.unlocksPaid++;
        }

        // ---- one action ---------------------------------------------------------------------

        void Act()
        {
            if (Station is not { } scope) return;
            // Next(7) yields 0 to 6, and 6 falls to the default, so each action has an equal
            // chance.
            switch (random.Next(7))
            {
                case 0: Collect(); break;
                case 1: Gates(scope); break;
                case 2: BuyDiamonds(scope); break;
                case 3: BuyBox(scope); break;
                case 4: TakeMail(scope); break;
                case 5: TakeOffline(scope); break;
                default: Dismiss(); break;
            }
        }

        void Collect()
        {
            if (MonkeyScreen.StationScene(host.Runtime) is not { } scene) return;
            foreach (var root in scene.Roots)
                foreach (var booth in root.GetComponentsInChildren<TollgateTrigger>())
                    if (booth.gateIncome > 0) booth.ExecuteCoinCollect();
        }

        /// <summary>
        /// Does at most one thing per call: unlocks the lowest-numbered gate that can be unlocked,
        /// and only if there is none upgrades the lowest that can be upgraded.
        /// </summary>
        static void Gates(DiContainer scope)
        {
            var gates = scope.Resolve<GateManager>();
            for (var no = 1; no <= 6; no++)
                if (gates.CanUnlock(no)) { gates.Unlock(no); return; }
            for (var no = 1; no <= 6; no++)
                if (gates.CanUpgrade(no)) { gates.Upgrade(no, -1); return; }
        }

        /// <summary>The first diamond card's buy button in the shop, then the sandbox sheet's pay button.</summary>
        void BuyDiamonds(DiContainer scope)
        {
            // The call that opens the shop ends the action here. The purchase itself happens on a
            // later action that finds the shop still open.
            if (!OpenShop(scope)) return;
            // The diamond cards sit low in the shop: roll down to them as a player would.
            for (var i = 0; i < 8 && Live<ShopDiamondCard>(c => c.goodsID == MonkeyLedger.GoodsID) == null; i++) host.Wheel(new System.Numerics.Vector2(540, 900), -3);
            if (Live<ShopDiamondCard>(c => c.goodsID == MonkeyLedger.GoodsID) is not { } card) return;
            TapControl(card.buyBtn);
            // The sheet may take some frames to appear after the tap, so up to 10 steps are
            // allowed; without it no payment is made.
            for (var i = 0; i < 10 && SceneObject.Find(SandboxStoreLayout.PayButtonName) == null; i++) host.Step();
            if (SceneObject.Find(SandboxStoreLayout.PayButtonName) is { } pay) TapObject(pay);
        }

        void BuyBox(DiContainer scope)
        {
            if (!OpenShop(scope)) return;
            // The button must be live as well as present, because the free box is counted below
            // before the tap is sent.
            if (SceneObject.Find(ShopLayout.HighButtonName)?.GetComponent<Button>() is not { } button || !MonkeyScreen.LiveControls(host.Runtime).Contains(button)) return;
            // A free box is counted here, a paid one in OnCurrency when its diamonds leave. With
            // neither a free box nor enough diamonds, nothing is tapped.
            if (scope.Resolve<IShopManager>().CanGetFreeHighBox()) ledger.highFree++;
            else if (scope.Resolve<Tarnwick.Game.Toll.Currency.ICurrencyManager>().getDiamond() < ConstValue.HighBoxDiamond) return;
            TapControl(button);
        }

        /// <summary>
        /// True only if the shop was already open. Otherwise it opens the shop, steps three frames
        /// and returns false, so callers never tap controls in the frames where it is just
        /// appearing.
        /// </summary>
        bool OpenShop(DiContainer scope)
        {
            var ui = scope.Resolve<IUIControl>();
            if (MonkeyScreen.StationPanels(host.Runtime) is { } panels && panels.IsOpen(UINameEnum.Shop)) return true;
            ui.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.None);
            host.Step(3);
            return false;
        }

        static bool HasUnclaimedMail(DiContainer scope)
        {
            foreach (var info in scope.Resolve<MessageManager>().GetAllMessageInfo())
                if (!info.isReceived) return true;
            return false;
        }

        /// <summary>Claims every letter; what the store's letters hold goes into the books in the same frame.</summary>
        void TakeMail(DiContainer scope)
        {
            var mail = scope.Resolve<MessageManager>();
            var all = mail.GetAllMessageInfo();
            if (!HasUnclaimedMail(scope)) return;
            // Summed before the claim, while isReceived still tells new letters from old ones. A
            // letter without a reward adds 0.
            foreach (var info in all)
                if (!info.isReceived && MessageManager.MessageTitle(info) == ShopManager.MailTitle)
                    ledger.storeMailDiamonds += MessageManager.GetMessageReward(info, mail.isPurchase)?.diamond ?? 0;
            // The spread passes a new collection, so the claim does not work on the list that was
            // just read.
            mail.ReceivedAllMessage([.. all]);
        }

        static void TakeOffline(DiContainer scope)
        {
            var offline = scope.Resolve<IOfflineRewardManager>();
            if (!offline.HasGetOfflineReward() && offline.GetOffLineMoney() > 0) offline.TakeOfflineReward();
        }

        /// <summary>Closes what a purchase opened (reward cards, tips, the shop) the way a player would.</summary>
        void Dismiss()
        {
            // Picks one of the controls that lead back at random, and does nothing when there are
            // none.
            var back = MonkeyScreen.WayBack(MonkeyScreen.LiveControls(host.Runtime));
            if (back.Count > 0) TapControl(back[random.Next(back.Count)]);
        }

        /// <summary>
        /// Searches upward from the live controls, so a card is found only while a control on it is
        /// live. Returns the first match, or null.
        /// </summary>
        T? Live<T>(Func<T, bool> match) where T : class
        {
            foreach (var control in MonkeyScreen.LiveControls(host.Runtime))
                if (control.SceneObject.GetComponentInParent<T>() is { } found && match(found)) return found;
            return null;
        }

        void TapControl(Component control) => host.Tap(MonkeyScreen.Middle(control));

        void TapObject(SceneObject obj)
        {
            // Only a RectTransform has canvas bounds to aim at; for other objects no tap is sent.
            if (obj.Transform is RectTransform rect) host.Tap(rect.CanvasBounds.Center);
        }
    }
}
