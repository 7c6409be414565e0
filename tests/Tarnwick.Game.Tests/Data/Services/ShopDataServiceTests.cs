/*
 * Checks what the shop remembers for an account: free box stamps, bought gift packages and
 * activity box counts. Shop and Boxes build an initialized service over the store that ServiceRig
 * opened, so calling either again within a test acts as a restart and shows what was saved. The
 * expected JSON pins the stored field names and row order as well as the values.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Shop;

namespace Tarnwick.Game.Tests.Data.Services;

public class ShopDataServiceTests
{
    static ShopDataService Shop()
    {
        var service = new ShopDataService();
        service.Initialize();
        return service;
    }

    /// <summary>
    /// The ids are the configured boxes, so leaving one out of a later call imitates a box taken
    /// off the table.
    /// </summary>
    static ActivityBoxService Boxes(params string[] ids)
    {
        var setting = new ActivityBoxSetting { boxArr = ids.Select(id => new ActivityBoxConfig { activityBoxID = id }).ToArray() };
        setting.Prepare();
        var service = new ActivityBoxService(setting);
        service.Initialize();
        return service;
    }

    [Fact]
    public void The_free_box_stamps_are_seeded_once_with_the_wrapped_hour_product_so_the_boxes_never_fall_due()
    {
        using var rig = new ServiceRig();
        // Taken before Shop, because the stamps are seeded from the time of that first start.
        var firstStart = rig.Now;
        var shop = Shop();
        Assert.Equal(817402352, ShopDataService.CoolDownSeconds(ConstValue.HighBoxFreeCD));
        var high = shop.GetFreeHighBoxTimestamp();
        // The seed is the first start plus the first free cooldown, minus the result of
        // CoolDownSeconds.
        Assert.Equal(firstStart + ConstValue.HighBoxFirstFreeCD - 817402352, high);
        Assert.Equal(firstStart + ConstValue.LegendBoxFirstFreeCD - 817402352, shop.GetFreeLegendBoxTimestamp());
        // The number is stored as plain text, so the expected value is formatted without regard to
        // culture.
        Assert.Equal(high.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Raw("ADFreeLegendhBoxTimestampKey"));

        rig.Pass(TimeSpan.FromDays(3));
        // A start three days later finds the stamp and keeps it; seeding again would move it by
        // three days.
        Assert.Equal(high, Shop().GetFreeHighBoxTimestamp());
        Assert.Equal((0, 0, 0L, 0, 0, 0L), (shop.GetADDiamondLeftCount(), shop.GetADDiamondSumCount(), shop.GetADDiamondTimestamp(),
            shop.GetADBoxLeftCount(), shop.GetADBoxOpenCountForOrange(), shop.GetADBoxTimestamp()));
    }

    [Fact]
    public void A_package_is_listed_once_from_its_first_purchase()
    {
        using var rig = new ServiceRig();
        var shop = Shop();
        Assert.False(shop.HasPackageExist(ConstValue.NoobPackageID_CHN));
        shop.AddBuyedPackages(new GiftPackageInfo { id = ConstValue.NoobPackageID_CHN, buyTime = rig.Now, buyCount = 1 });
        // Same id, bought a minute later: the first record stays as it was, with its own buyTime
        // and a buyCount of 1.
        shop.AddBuyedPackages(new GiftPackageInfo { id = ConstValue.NoobPackageID_CHN, buyTime = rig.Now + 60, buyCount = 1 });
        Assert.True(shop.HasPackageExist(ConstValue.NoobPackageID_CHN));
        Assert.Equal($$"""[{"id":"NoobPackageID_CHN","buyTime":{{rig.Now}},"buyCount":1}]""", rig.StoredList(ShopDataService.PackageInfoKey).ToJsonString());
        Assert.True(Shop().HasPackageExist(ConstValue.NoobPackageID_CHN));
    }

    [Fact]
    public void Activity_box_counts_survive_a_box_leaving_the_table()
    {
        using var rig = new ServiceRig();
        var boxes = Boxes("Spring", "Summer");
        Assert.Equal(0, boxes.GetActivityBoxInfo("Summer").count);
        // Summer is set first, yet Spring comes first in the stored rows.
        boxes.SetActivityBoxInfo("Summer", 1);
        boxes.SetActivityBoxInfo("Spring", 2);

        var later = Boxes("Spring");
        // Summer is no longer configured but can still be read, and the next write keeps its row.
        Assert.Equal(1, later.GetActivityBoxInfo("Summer").count);
        // Sets the count outright: Spring goes from 2 to 3 and is not added up to 5.
        later.SetActivityBoxInfo("Spring", 3);
        Assert.Equal("""[{"id":"Spring","count":3},{"id":"Summer","count":1}]""", rig.StoredList(ActivityBoxService.StoreKey).ToJsonString());
    }
}
