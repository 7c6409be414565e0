/*
 * Checks exporting an account as signed text and bringing such a text back in. GetUserSaveStr
 * makes the text. LoadAccountDate checks it and applies it at once to the bound account, while
 * SetNeedBackUserSaveByStr checks it and leaves it pending for UserSaveImportStep, which logs out
 * before applying it. Both paths refuse bad text with the same messages and leave the current data
 * as it was. LoggedIn prepares an account with known values, and Edit alters an export without
 * signing it again.
 */
using System.Text.Json.Nodes;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Data.Store.UserSaveNS;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Store;

public class SaveExportTests
{
    /// <summary>
    /// Sets one int, one long, one text and one list, so an export has several value kinds to
    /// carry. Errors are allowed in the runtime because refused imports are expected to log; a test
    /// that wants none must check the error count itself.
    /// </summary>
    static GameTestRuntime LoggedIn(string id = "me")
    {
        var rt = new GameTestRuntime(allowErrors: true);
        AccountLocalStore.SetUserId(id);
        AccountLocalStore.SetInt("Diamond", 30);
        AccountLocalStore.SetLong("GameTime", 86400L * 400);
        AccountLocalStore.SetString("Money", "1.5E+20");
        AccountLocalStore.SetList("HeroStore", new List<string> { "Liujingli" });
        return rt;
    }

    // The account's values, leaving out the save's own key lists, which an import rebuilds.
    static string GameData()
    {
        var dump = UserSaveV2.GetUserSave("me")!.GetAllUserData();
        // ToList takes the matching keys first, so that removing them does not alter the
        // collection being enumerated.
        foreach (var key in dump.stringValue.Keys.Where(k => k.EndsWith("KeyList", StringComparison.Ordinal)).ToList()) dump.stringValue.Remove(key);
        return StoreJson.Serialize(dump);
    }

    /// <summary>
    /// The signature is kept as it was, so a changed field passes the check only if the signature
    /// does not cover it.
    /// </summary>
    static string Edit(string export, Action<JsonObject> edit)
    {
        var node = JsonNode.Parse(export)!.AsObject();
        edit(node);
        return node.ToJsonString();
    }

    [Fact]
    public void An_export_imported_back_restores_the_same_data_and_keeps_a_backup_of_it()
    {
        using var rt = LoggedIn();
        var export = AccountLocalStore.GetUserSaveStr()!;
        var before = GameData();
        // Changes one value and removes another, so the import has to both overwrite and restore.
        AccountLocalStore.SetInt("Diamond", 1);
        AccountLocalStore.DeleteKey("HeroStore");

        Assert.True(AccountLocalStore.LoadAccountDate(export, out var error), error);
        Assert.Equal(30, AccountLocalStore.GetInt("Diamond", 0));
        Assert.Equal(["Liujingli"], AccountLocalStore.GetList("HeroStore", new List<string>()));
        Assert.Equal(before, GameData());
        // The backup holds the state just before the import, where Diamond was 1, and not the
        // imported 30.
        Assert.Contains("\"Diamond\":1", LocalStore.GetString(AccountLocalStore.UserDataStrBackKey, ""));
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Pins the export format, on which texts already exported depend.
    /// </summary>
    [Fact]
    public void The_export_record_lists_its_fields_in_order_and_signs_in_upper_case_hex()
    {
        using var rt = LoggedIn();
        var record = JsonNode.Parse(AccountLocalStore.GetUserSaveStr()!)!.AsObject();
        Assert.Equal(["userData", "timestamp", "userID", "signatureType", "signature"], record.Select(p => p.Key));
        Assert.Equal(1, (int)record["signatureType"]!);
        Assert.Matches("^[0-9A-F]{32}$", (string)record["signature"]!);
        // userData is a string that itself contains JSON, so it needs a second parse.
        var dump = JsonNode.Parse((string)record["userData"]!)!.AsObject();
        Assert.Equal(["stringValue", "intValue", "longValue", "floatValue"], dump.Select(p => p.Key));
        // The signature must not turn up in the logs either.
        Assert.DoesNotContain(rt.Logs.Lines, l => l.Message.Contains((string)record["signature"]!, StringComparison.Ordinal));
    }

    /// <summary>
    /// The id in the text is neither signed nor used to choose the destination: after the edit it
    /// matches neither account, and the data still goes to target, the account bound at the time.
    /// </summary>
    [Fact]
    public void A_text_from_another_account_imports_into_this_one_when_only_its_id_differs()
    {
        using var rt = LoggedIn("source");
        var export = AccountLocalStore.GetUserSaveStr()!;
        AccountLocalStore.SetUserId("target");
        Assert.True(AccountLocalStore.LoadAccountDate(Edit(export, o => o["userID"] = "someone else"), out _));
        Assert.Equal(30, AccountLocalStore.GetInt("Diamond", 0));
    }

    /// <summary>
    /// The same check must catch altered data, a shifted time, a signature in the wrong letter case
    /// and a type of 0, through both import paths.
    /// </summary>
    [Theory]
    [InlineData("userData")]
    [InlineData("timestamp")]
    [InlineData("lower-case signature")]
    [InlineData("unsigned kind")]
    public void A_tampered_or_unsigned_text_fails_the_check_and_leaves_the_data_alone(string change)
    {
        using var rt = LoggedIn();
        var export = Edit(AccountLocalStore.GetUserSaveStr()!, o =>
        {
            switch (change)
            {
                // Replaces text inside the nested JSON string, so the outer record stays well
                // formed and only the signature check can refuse it.
                case "userData": o["userData"] = ((string)o["userData"]!).Replace("\"Diamond\":30", "\"Diamond\":31", StringComparison.Ordinal); break;
                case "timestamp": o["timestamp"] = (long)o["timestamp"]! + 1; break;
                case "lower-case signature": o["signature"] = ((string)o["signature"]!).ToLowerInvariant(); break;
                default: o["signatureType"] = 0; break;
            }
        });
        // Differs from both the exported 30 and the altered 31, so an import that slipped through
        // would show.
        AccountLocalStore.SetInt("Diamond", 5);
        Assert.False(AccountLocalStore.LoadAccountDate(export, out var error));
        Assert.Equal("存档校验失败", error);
        Assert.False(AccountLocalStore.SetNeedBackUserSaveByStr(export, out error));
        Assert.Equal("存档校验失败", error);
        Assert.Equal(5, AccountLocalStore.GetInt("Diamond", 0));
        Assert.True(rt.Logs.Contains("AccountLocalStore-LoadAccountData: 存档校验失败"));
    }

    /// <summary>
    /// One text is not JSON at all and the other breaks off early. Both must give the format
    /// message, which is distinct from the failed check, and neither may be left pending.
    /// </summary>
    [Fact]
    public void Text_that_is_not_json_is_refused_as_a_format_error()
    {
        using var rt = LoggedIn();
        Assert.False(AccountLocalStore.LoadAccountDate("this is not a save", out var error));
        Assert.Equal("存档格式错误", error);
        Assert.False(AccountLocalStore.SetNeedBackUserSaveByStr("{\"userData\":", out error));
        Assert.Equal("存档格式错误", error);
        Assert.False(AccountLocalStore.HasNeedResetUserSave());
        Assert.True(rt.Logs.Contains("AccountLocal-Store-LoadAccountData: JsonToObject error. ("));
        Assert.Equal(30, AccountLocalStore.GetInt("Diamond", 0));
    }

    [Fact]
    public void After_an_immediate_import_new_keys_keep_the_imported_key_lists()
    {
        using var rt = LoggedIn();
        var export = AccountLocalStore.GetUserSaveStr()!;
        // Imports into a second account that has a key of its own, OnlyHere, which the import must
        // replace and not merge.
        AccountLocalStore.SetUserId("other");
        AccountLocalStore.SetInt("OnlyHere", 1);
        Assert.True(AccountLocalStore.LoadAccountDate(export, out _));
        AccountLocalStore.SetInt("ADBoxLeftCountKey", 3);

        var dump = UserSaveV2.GetUserSave("other")!.GetAllUserData();
        // The dump is built from the save's key lists. Adding a key after the import must extend
        // the imported list; a stale list in memory would lose Diamond or bring back OnlyHere.
        Assert.Equal(["Diamond", "ADBoxLeftCountKey"], dump.intValue.Keys);
        Assert.Equal(86400L * 400, dump.longValue["GameTime"]);
    }

    /// <summary>
    /// Follows a pending import from request to start-up step, then runs the step again with
    /// nothing pending.
    /// </summary>
    [Fact]
    public void A_pending_import_is_applied_by_the_start_up_step_after_logging_out()
    {
        using var rt = LoggedIn();
        var accounts = new LocalAccountMgr(new Game.Framework.Timers.TimerMgr());
        accounts.Login("me");
        var export = AccountLocalStore.GetUserSaveStr()!;
        AccountLocalStore.SetInt("Diamond", 2);
        Assert.True(AccountLocalStore.SetNeedBackUserSaveByStr(export, out _));
        Assert.True(AccountLocalStore.HasNeedResetUserSave());

        var popups = new List<string>();
        var step = Runtime.Current.Routines.Start(UserSaveImportStep.Run(accounts, popups.Add));
        // After 1.5 seconds the step has logged out but is still waiting; it finishes within the
        // next second. Changing its delays means changing both of these runs.
        rt.Run(1.5f);
        Assert.Equal(AccountState.Logout, accounts.state);
        Assert.False(step.IsDone);
        rt.Run(1f);
        Assert.True(step.IsDone);
        Assert.Empty(popups);
        Assert.False(AccountLocalStore.HasNeedResetUserSave());
        // The step leaves the account logged out, so a login is needed before the restored 30 can
        // be read in place of 2.
        accounts.Login("me");
        Assert.Equal(30, AccountLocalStore.GetInt("Diamond", 0));

        // The pending text was used up by the step, so applying it again finds nothing and returns
        // the message for missing save data.
        Assert.False(AccountLocalStore.ResetUserDataByBack(out var error));
        Assert.Equal("找不到存档数据", error);
        var idle = Runtime.Current.Routines.Start(UserSaveImportStep.Run(accounts, popups.Add));
        // With nothing pending the step ends as soon as it starts and does not log the player out.
        Assert.True(idle.IsDone);
        Assert.Equal(AccountState.Login, accounts.state);
        Assert.True(rt.Logs.Contains("LoadUserSaveLoadHandle: Not need reset user save."));
    }

    [Fact]
    public void Signing_with_the_build_texts_rejects_exports_signed_with_other_texts()
    {
        using var rt = LoggedIn();
        var export = AccountLocalStore.GetUserSaveStr()!;
        // The setting is static and its texts are part of what gets signed, so the untouched
        // export no longer matches once they change.
        AccountLocalStore.SignatureSetting = new SaveSignatureSetting { prefix = "[OtherBuild]SaveTime:", separator = ":Blob:" };
        Assert.False(AccountLocalStore.LoadAccountDate(export, out var error));
        Assert.Equal("存档校验失败", error);
    }
}
