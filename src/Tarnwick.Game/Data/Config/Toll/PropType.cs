namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>What a dropped prop gives; MGFOGame is the ticket to the race.</summary>
public enum PropType { Coin, Diamond, HeroCard, MGFOGame }
