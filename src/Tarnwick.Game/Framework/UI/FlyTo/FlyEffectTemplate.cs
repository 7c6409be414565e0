using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>A named factory of one fly-to effect; effects are pooled by template.</summary>
public sealed record FlyEffectTemplate(string Name, Func<Transform, ParMove> Build);
