namespace Tarnwick.Game.MiniGame.Race;

/// <summary>The tags a mini game's objects carry, so the player's trigger can tell them apart.</summary>
public static class MiniGameTag
{
    public const string Player = "MGPlayer";
    public const string Enemy = "MGEnemy";
    public const string Prop = "MGProp";
}
