namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>A ceil item's special effect.</summary>
public enum SpecialBuffType { None, AutoCollectMoney, Map, IncomeBoom, ClickRoad, BigCar }
