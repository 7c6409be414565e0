namespace Tarnwick.Game.Framework.Loading;

/// <summary>The picture effects the render test tries, in the order it switches them on.</summary>
public enum RenderTestType
{
    Antialiasing = 0,
    FilmGrain = 1,
    TiltShift = 2,
    TestCount = 3,
}
