/*
 * Checks the per-account save, which keeps each value under a key prefixed with the account and
 * records the key's name in a list for its kind. The tests change an account through UserSaveV2
 * and then read the raw lists and preferences, so they pin the stored layout as well as the
 * returned values. GetAllUserData dumps an account by kind, and ResetAccountData replaces an
 * account with such a dump.
 */
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Data.Store.UserSaveNS;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Store;

public class UserSaveV2Tests
{
    /// <summary>
    /// Reads a list by its full stored key, past the save object, so the caller must supply the
    /// XX-A_ prefix itself.
    /// </summary>
    static List<string> StoredList(string key) => LocalStore.GetList(key, new List<string>());

    [Fact]
    public void A_new_account_lists_itself_and_starts_with_only_the_key_list_names()
    {
        using var rt = new GameTestRuntime();
        var save = UserSaveV2.CreateUserSave("A")!;
        Assert.Equal(["A"], StoredList("USER_PREFIX_V2_KEY"));
        // The four key lists are themselves string values, so the string list names them all,
        // itself included.
        Assert.Equal(["UserIntKeyList", "UserLongKeyList", "UserFloatKeyList", "UserStringKeyList"], StoredList("XX-A_UserStringKeyList"));
        var dump = save.GetAllUserData();
        // The other three lists have a name but no stored value yet, and the dump leaves out keys
        // without one.
        Assert.Equal(["UserStringKeyList"], dump.stringValue.Keys);
        Assert.Empty(dump.intValue);
    }

    [Fact]
    public void A_key_is_recorded_by_the_kind_that_first_touched_it_and_dumped_only_once_it_has_a_value()
    {
        using var rt = new GameTestRuntime();
        var save = UserSaveV2.CreateUserSave("A")!;
        // A mere read with a default is enough to record the key, though it stores no value.
        Assert.Equal(0, save.GetInt("LoginDaysKey", 0));
        Assert.Equal(["LoginDaysKey"], StoredList("XX-A_UserIntKeyList"));
        Assert.DoesNotContain("LoginDaysKey", save.GetAllUserData().intValue.Keys);

        save.SetString("Money", "12.5");
        // Money already belongs to the strings, so reading it as an int gives the default and does
        // not list it a second time.
        Assert.Equal(0, save.GetInt("Money", 0));
        Assert.DoesNotContain("Money", StoredList("XX-A_UserIntKeyList"));
        Assert.Equal("12.5", UserSaveV2.GetUserSave("A")!.GetAllUserData().stringValue["Money"]);

        Assert.False(save.HasKey("Never"));
        save.DeleteKey("Never");
        save.SetLong("GameTime", 9);
        // Deleting removes the value but leaves the name in the list; asking for or deleting an
        // unknown key adds no name.
        save.DeleteKey("GameTime");
        Assert.Equal(["GameTime"], StoredList("XX-A_UserLongKeyList"));
        Assert.DoesNotContain("Never", StoredList("XX-A_UserStringKeyList"));
        Assert.False(rt.Prefs.HasKey("XX-A_GameTime"));
    }

    [Fact]
    public void Resetting_from_a_dump_writes_every_value_and_lists_exactly_the_dump_keys()
    {
        using var rt = new GameTestRuntime();
        var save = UserSaveV2.CreateUserSave("A")!;
        save.SetInt("Stale", 1);
        var dump = AllAccountDataInfo.Empty();
        dump.intValue["Diamond"] = 30;
        // 1L << 40 does not fit an int, so a long cut to 32 bits on the way would show.
        dump.longValue["GameTime"] = 1L << 40;
        dump.floatValue["Volume"] = 0.3f;
        dump.stringValue["Money"] = "1E+20";
        Assert.True(save.ResetAccountData(dump));

        Assert.False(rt.Prefs.HasKey("XX-A_Stale"));
        Assert.Equal(["Diamond"], StoredList("XX-A_UserIntKeyList"));
        Assert.Equal(["Money"], StoredList("XX-A_UserStringKeyList"));
        var fresh = UserSaveV2.GetUserSave("A")!;
        Assert.Equal((30, 1L << 40, 0.3f, "1E+20"), (fresh.GetInt("Diamond", 0), fresh.GetLong("GameTime", 0), fresh.GetFloat("Volume", 0), fresh.GetString("Money", null)));
        // The dump named no key lists, so later dumps leave them out.
        Assert.Equal(["Money"], fresh.GetAllUserData().stringValue.Keys);
    }

    [Fact]
    public void Binding_is_once_only_and_an_unbound_save_refuses_every_operation()
    {
        using var rt = new GameTestRuntime();
        var save = UserSaveV2.CreateUserSave("A")!;
        Assert.Equal("HasBeenAssignedUserID", Assert.Throws<InvalidOperationException>(() => save.SetUserID("B")).Message);
        // The refused rebinding to B has not created an account B either.
        Assert.Null(UserSaveV2.GetUserSave("B"));
        Assert.Equal("UserSaveV2: Not Found user Data. B", Assert.Throws<InvalidOperationException>(() => new UserSaveV2().SetUserID("B")).Message);
        Assert.Equal("[UserSaveV2] not initialization", Assert.Throws<InvalidOperationException>(() => new UserSaveV2().GetInt("k", 0)).Message);
        Assert.False(UserSaveV2.CreateUser("A"));
    }

    [Fact]
    public void A_deleted_account_is_gone_from_storage_and_from_this_run()
    {
        using var rt = new GameTestRuntime();
        UserSaveV2.CreateUserSave("A");
        var b = UserSaveV2.CreateUserSave("B")!;
        b.SetInt("Diamond", 5);
        b.DeleteUserSave();
        Assert.Equal(["A"], StoredList("USER_PREFIX_V2_KEY"));
        Assert.False(UserSaveV2.HasUser("B"));
        Assert.Null(UserSaveV2.GetUserSave("B"));
        // Looks at the raw keys, since a value left behind would not show through HasUser or
        // GetUserSave.
        Assert.DoesNotContain(rt.Prefs.Keys, k => k.StartsWith("XX-B_", StringComparison.Ordinal));
    }
}
