using Tarnwick.Engine.Hosting;

namespace Tarnwick.Tools;

/// <summary>One picture of the tour: how to get the game there, then how many frames to let it settle.</summary>
sealed record TourShot(string Name, Action<HeadlessHost, LaunchOptions> SetUp, int Frames);
