namespace Tarnwick.Tools;

/// <summary>
/// A group of tour shots, one per screen area. The tour finds every group in this assembly and
/// plays them in the order of <see cref="Order"/>, then of the group's own list.
/// </summary>
interface ITourShots
{
    int Order { get; }

    IEnumerable<TourShot> Shots { get; }
}
