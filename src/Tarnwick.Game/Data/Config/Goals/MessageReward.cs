using System.Text.Json.Serialization;

namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The reward of a message or mail.</summary>
public sealed class MessageReward
{
    public int diamond;
    public int coin;
    public List<MessageRewardCard>? cardList;

    [JsonIgnore] public bool isEmpty => diamond <= 0 && coin <= 0 && (cardList == null || cardList.Count == 0);
    [JsonIgnore] public bool hasCard => cardList is { Count: > 0 };
}

/// <summary>Cards of one hero or ceil item.</summary>
public sealed class MessageRewardCard
{
    public string cardID = "";
    public int cardCount;
}
