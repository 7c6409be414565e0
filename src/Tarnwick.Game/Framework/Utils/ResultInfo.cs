namespace Tarnwick.Game.Framework.Utils;

/// <summary>The result of an operation that can fail with a message for the player.</summary>
public struct ResultInfo
{
    public bool success;
    public string? errorMsg;

    public static ResultInfo CreateErrorResult(string errorMsg) => new() { success = false, errorMsg = errorMsg };

    public static ResultInfo CreateSuccessResult() => new() { success = true, errorMsg = null };
}
