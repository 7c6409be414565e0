using System.Globalization;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>The vehicle screens' texts and the part of the showcase texture each view shows.</summary>
public static class VehicleTexts
{
    public const string BuffFormat = "过闸收入×{0}";
    public const string Unknown = "未激活";
    public const string ServerCondition = "服务{0}辆车解锁";
    public const string PlayADCondition = "观看{0}次广告解锁";
    public const string SignInCondition = "登陆{0}天解锁";

    /// <summary>The list views look this much higher up the texture than the detail view.</summary>
    public const float ListLift = 0.12f;

    /// <summary>The toll factor a model gives, as the platform writes a float: 1.02, 1.3.</summary>
    public static string BuffText(VehicleConfig config) => (1f + config.buffPercent).ToString(CultureInfo.InvariantCulture);

    public static string ConditionFormat(VehicleUnlockType type) => type switch
    {
        VehicleUnlockType.PlayAD => PlayADCondition,
        VehicleUnlockType.SignIn => SignInCondition,
        _ => ServerCondition,
    };

    /// <summary>Slot s of the 4 by 2 showcase: a quarter of the width, half of the height, row 0 on top.</summary>
    public static Rect SlotRect(int slot, float lift = 0f)
    {
        var x = slot % VehicleShowcase.Columns * 0.25f;
        var y = (1 - slot / VehicleShowcase.Columns) * 0.5f + lift;
        return new Rect(x, y, 0.25f, 0.5f);
    }
}
