/*
 * Checks how the account store creates, upgrades and moves a user's save. SetUserId binds an
 * account, and later reads and writes go to that account's keys until CleanUserId. Two layouts are
 * involved: the old one maps ids to key prefixes in a single record, the current one is handled by
 * UserSaveV2. SeedOldSaves writes the old layout through LocalStore directly, so it must run
 * before the login that is to find it.
 */
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Data.Store.UserSaveNS;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Store;

public class AccountLocalStoreTests
{
    // Two old-scheme accounts as an earlier release left them.
    static void SeedOldSaves()
    {
        LocalStore.SetData(UserSaveV1.UserIdMapKey, new UserSaveV1.UserPrefixSet { sn = 2, keys = ["A", "B"], values = ["X0", "X1"] });
        LocalStore.SetString("X0_Money", "123456.5");
        LocalStore.SetInt("X0_Diamond", 40);
        LocalStore.SetLong("X0_GameTime", 3600);
        LocalStore.SetString("X0_MapServiceStore", """{"data":[]}""");
        LocalStore.SetInt("X1_Diamond", 7);
    }

    [Fact]
    public void Logging_in_creates_a_save_once_and_reads_it_back_on_the_next_login()
    {
        using var rt = new GameTestRuntime();
        AccountLocalStore.SetUserId("device");
        Assert.True(rt.Logs.Contains("[AccountLocalStore] Create UserSave: device, version-(V2)"));
        Assert.Equal(0, AccountLocalStore.GetInt("Diamond", 0));
        AccountLocalStore.SetInt("Diamond", 9);
        AccountLocalStore.CleanUserId();
        // With no account bound, a read throws instead of returning the default, so a call made
        // too early cannot pass for an empty save.
        Assert.Throws<InvalidOperationException>(() => AccountLocalStore.GetInt("Diamond", 0));

        AccountLocalStore.SetUserId("device");
        Assert.True(rt.Logs.Contains("[AccountLocalStore] Get UserSave: device, version-(V2)"));
        Assert.Equal(9, AccountLocalStore.GetInt("Diamond", 0));
    }

    /// <summary>
    /// Logging in is what triggers the upgrade; A is moved and B is left as it was.
    /// </summary>
    [Fact]
    public void An_old_scheme_account_is_upgraded_once_carrying_its_listed_keys()
    {
        using var rt = new GameTestRuntime();
        SeedOldSaves();
        Assert.True(UserSaveV1.HasUser("A") && UserSaveV1.HasUser("B"));
        AccountLocalStore.SetUserId("A");

        Assert.Equal("123456.5", AccountLocalStore.GetString("Money", null));
        Assert.Equal(40, AccountLocalStore.GetInt("Diamond", 0));
        Assert.Equal(3600, AccountLocalStore.GetLong("GameTime", 0));
        // This key is not among those carried over, so the new save lacks it and the old entry
        // stays in place, while the carried keys are removed.
        Assert.False(AccountLocalStore.HasKey("MapServiceStore"));
        Assert.True(rt.Prefs.HasKey("X0_MapServiceStore"));
        Assert.False(rt.Prefs.HasKey("X0_Money") || rt.Prefs.HasKey("X0_Diamond"));

        var record = LocalStore.GetData(UserSaveV1.UserIdMapKey, new UserSaveV1.UserPrefixSet());
        // Only A's id and prefix leave the record. The counter stays at 2 and does not drop with
        // the number of accounts.
        Assert.Equal(2, record.sn);
        Assert.Equal(["B"], record.keys);
        Assert.Equal(["X1"], record.values);
        Assert.False(UserSaveV1.HasUser("A"));
    }

    [Fact]
    public void A_login_that_finds_both_schemes_completes_and_keeps_the_current_values()
    {
        using var rt = new GameTestRuntime();
        SeedOldSaves();
        // Creates a current save beside the old one, with Diamond 99 against the old 40, so the
        // merge has a conflict to settle.
        var current = UserSaveV2.CreateUserSave("A")!;
        current.SetInt("Diamond", 99);
        AccountLocalStore.SetUserId("A");

        // The current value wins where both have one, and the old save fills only what is missing,
        // here Money.
        Assert.Equal(99, AccountLocalStore.GetInt("Diamond", 0));
        Assert.Equal("123456.5", AccountLocalStore.GetString("Money", null));
        Assert.False(UserSaveV1.HasUser("A"));
        Assert.Throws<InvalidOperationException>(() => AccountLocalStore.UpgradeUserSave("A", AllAccountDataInfo.Empty()));
    }

    [Fact]
    public void Moving_an_account_leaves_its_data_under_the_new_id_only()
    {
        using var rt = new GameTestRuntime();
        SeedOldSaves();
        // The two messages say that the old user data was not found and that the new user data
        // already exists. B has only an old-layout save, yet it still counts as taken.
        Assert.Equal("找不到旧的用户数据", AccountLocalStore.ChangeAccountID("nobody", "C").errorMsg);
        Assert.Equal("已存在新的用户数据", AccountLocalStore.ChangeAccountID("A", "B").errorMsg);

        var moved = AccountLocalStore.ChangeAccountID("A", "C");
        Assert.True(moved.success);
        Assert.False(AccountLocalStore.HasAccountUserData("A"));
        // A's save was in the old layout, so this also makes sure that the move left no entry for
        // A in the current layout's id list.
        Assert.DoesNotContain("A", LocalStore.GetList(UserSaveV2.UserIdMapKey, new List<string>()));
        AccountLocalStore.SetUserId("C");
        Assert.Equal(40, AccountLocalStore.GetInt("Diamond", 0));

        // Logging in with the vacated id starts an empty save; the 40 now belongs to C alone.
        AccountLocalStore.SetUserId("A");
        Assert.Equal(0, AccountLocalStore.GetInt("Diamond", 0));
        Assert.True(rt.Logs.Contains("[AccountLocalStore] Create UserSave: A"));
    }
}
