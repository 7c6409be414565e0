namespace Tarnwick.Game.Map;

public static class IMapManageExtend
{
    /// <summary>
    /// Build progress as the whole percent the player sees: the ceiling of the single-precision
    /// product, so 0.3 (a little above it in single precision) shows 31 and any progress at all shows 1.
    /// Every comparison of progress with a percent threshold goes through here.
    /// </summary>
    public static int GetMapBuildProcessToInt(this IMapManage target, float progress) => ToWholePercent(progress);

    internal static int ToWholePercent(float progress)
    {
        float percent = progress * 100f;
        return Math.Clamp((int)MathF.Ceiling(percent), 0, 100);
    }
}
