namespace Tarnwick.Game.Toll.Cars;

/// <summary>The message box, as far as the car manager writes to it.</summary>
public interface ICarMessages
{
    void SendNewMessage(string configID);
}
