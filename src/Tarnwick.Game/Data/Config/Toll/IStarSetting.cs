/*
 * Offers the star rounds together or singly by round number.
 */
namespace Tarnwick.Game.Data.Config.Toll;

public interface IStarSetting
{
    StarConfig[] starConfigArr { get; }
    StarConfig? GetStarInfo(int id);
}
