namespace Orvanta.Server;

/// <summary>What the operator may choose, each as a command-line option of the same name.</summary>
public sealed record ServerSettings
{
    public string Urls { get; init; } = "http://127.0.0.1:5080";

    /// <summary>The SQLite file; it is created when missing.</summary>
    public string Database { get; init; } = "orvanta-server.db";

    public int StartBallots { get; init; } = 3;

    public int FreeSeatPrice { get; init; } = 1;

    /// <summary>
    /// How long after a login the account may be renamed. The rename page carries no token, so only the address of the latest
    /// login vouches for it; a day outlasts any sitting.
    /// </summary>
    public int RenameHours { get; init; } = 24;

    /// <summary>Games older than this are offered an update.</summary>
    public string LatestVersion { get; init; } = "0.0";
}
