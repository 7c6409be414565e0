using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>One day of the sign-in week and whether it was signed.</summary>
public sealed class SignInInfo(SignInConfig signInConfig)
{
    public SignInConfig signInConfig { get; } = signInConfig;
    public bool isReceive { get; internal set; }
}
