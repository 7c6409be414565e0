/*
 * Gathers fixed numbers, string keys and colour texts, with no logic of its own. The const members
 * are compiled into the code that uses them and can serve as case labels or default arguments; the
 * static readonly ones are read at run time and cannot.
 */
namespace Tarnwick.Game.Data.Config.Build;

/// <summary>The game's fixed numbers and keys.</summary>
public static class ConstValue
{
    /// <summary>
    /// Each of these six values repeats its field's name, HIGHT included. Changing a value changes
    /// the key itself, so anything stored under the old text is no longer found.
    /// </summary>
    public static readonly string SOUND_PLAYER = "SOUND_PLAYER";
    public static readonly string MUSIC_PLAYER = "MUSIC_PLAYER";
    public static readonly string ANTIALIASING_SWITCH = "ANTIALIASING_SWITCH";
    public static readonly string TILTSHIFT_SWITCH = "TILTSHIFT_SWITCH";
    public static readonly string FILMGRAIN_SWITCH = "FILMGRAIN_SWITCH";
    public static readonly string HIGHT_FRAME_SWITCH = "HIGHT_FRAME_SWITCH";

    public static readonly int DailyResetMapCount = 1;
    public static readonly int ResetMapCostDiamond = 0;
    public static readonly string EmptyStringKey = "EmptyString";
    public static readonly int NeedHeartCount = 10;
    public static readonly int HeartRewardDiamondCount = 30;
    public static readonly int MaxHeartDiamondRewardRound = 10;

    public static readonly int LegendBoxDiamond = 500;
    public static readonly int HighBoxDiamond = 200;
    // Hours; the largest nine-digit number, so that free high and legend boxes never come up.
    public static readonly int HighBoxFreeCD = 999999999;
    /// <summary>
    /// Fits an int as hours, but comes to about 3.6 trillion seconds, so a conversion must be done
    /// in long arithmetic.
    /// </summary>
    public static readonly int LegendBoxFreeCD = 999999999;
    public static readonly int ADBoxCD = 120;
    public static readonly int ADBoxOrangeCountLimit = 5;
    // Seconds; too large for 32 bits.
    public static readonly long HighBoxFirstFreeCD = 999999999999999999;
    /// <summary>
    /// About a ninth of the largest long: adding a clock time in seconds still fits, but
    /// multiplying by 1000 for milliseconds overflows.
    /// </summary>
    public static readonly long LegendBoxFirstFreeCD = 999999999999999999;
    public static readonly int FiveADDiamondCount = 80;

    public static readonly int ADBoxDailyCount = 999;
    public static readonly int ADDiamondDailyCount = 999;
    public static readonly int ADETCDailyCount = 999;
    public static readonly int ADDoubleIncomeCount = 15;
    public static readonly int ADMoneyCarCount = 30;
    public static readonly int ADDiamondSumCountLimit = 80;

    public const string NoobPackageID_CHN = "NoobPackageID_CHN";
    public const string HighPackageID_CHN = "HighPackageID_CHN";
    public const string LegendPackageID_CHN = "LegendPackageID_CHN";
    public const string ManagerPackageID_CHN = "ManagerPackageID_CHN";

    public const float ETCDuration = 240.0f;
    public const float ETCRechargeDuration = 800.0f;

    public static class Factor
    {
        public static readonly float UnlockGateFator = 35.0f;
        public static readonly float GateCarFeeBasicLevel = 12.0f;
    }

    public static class Color
    {
        /// <summary>
        /// The three rarity texts equal the Face colours of the same-named tints in Theme.Palette,
        /// here 0xB5, 0xA0, 0xFA. Nothing links the two, so change them together.
        /// </summary>
        public static readonly string RarityBlue = "#b5a0fa";
        public static readonly string RarityPurple = "#d23cf4";
        public static readonly string RarityOrange = "#f09544";
        public static readonly string TextGreen = "#00ff00";
        public static readonly string TextRed = "#ff4040";
        public static readonly string TextGrey = "#b0b0b0";
        public static readonly string TextYellow = "#E5DA2E";
    }

    public static class Message
    {
        public const string SignInDaily = "SignInDaily";
        public const string PropFallLimit = "PropFallLimit";
        public const string ExchangeGift = "ExchangeGift";
    }
}
