using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>One look of the loading cover: the logo picture and the picture behind it.</summary>
public sealed record LoadingLogoVariant(Sprite main, Sprite backing);
