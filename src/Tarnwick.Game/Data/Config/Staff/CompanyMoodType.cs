namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>The mood bubbles of heroes resting in the company.</summary>
public enum CompanyMoodType
{
    None, Shock, Doubt, Happy, Lose, Snore, Chat, Soda, Gains, Newspaper, Dining,
    Tea, PingPong, Sweat, Lotion, Shower, Microphone, Dice, Autograph, Redwine, Sunset, Meteor,
}
