namespace Tarnwick.Game.Platform.Compliance;

/// <summary>Which accounts have registered a real name, and whether the registered holder is a minor.</summary>
public interface IRealNameVerifyServer
{
    bool enableServer { get; set; }

    bool IsRealName(string accountID);

    /// <summary>True for an account without a record: an unknown player counts as a minor.</summary>
    bool IsChild(string accountID);

    /// <summary>
    /// Registers the birth date the ID number carries when the number passes its check. The name is
    /// taken for the form's sake only: neither it nor the number is kept or logged.
    /// </summary>
    bool RealNameVerify(string accountID, string id, string name);
}
