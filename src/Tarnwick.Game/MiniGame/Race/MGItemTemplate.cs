using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>A named factory for one kind of pooled item: it builds a fresh copy under the given parent.</summary>
public sealed record MGItemTemplate(string name, Func<Transform, SceneObject> create);
