/*
 * Tells the two ad cars apart; an unset value reads as DoubleIncome.
 */
namespace Tarnwick.Game.Toll.Cars;

public enum ADCarEnum { DoubleIncome, Money }
