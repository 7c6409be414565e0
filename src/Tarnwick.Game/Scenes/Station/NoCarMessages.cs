using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>The cars' messages go nowhere yet: the message box comes later.</summary>
public sealed class NoCarMessages : ICarMessages
{
    public void SendNewMessage(string configID) { }
}
