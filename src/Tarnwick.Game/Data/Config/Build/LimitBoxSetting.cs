using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Data.Config.Build;

/// <summary>A scene component without behaviour.</summary>
public sealed class LimitBoxSetting : Component, ILimitBoxSetting { }
