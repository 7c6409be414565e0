namespace Tarnwick.Game.Goals.News;

/// <summary>Today's city events bought with an ad, and how many a day allows.</summary>
public readonly record struct ADEventInfo(int count, int maxCount);
