using System.Globalization;

namespace Orvanta.Game.Online.Account;

/// <summary>Tells the server of each change of the map's palette, whatever the state of the account.</summary>
public sealed class ColorblindModeReporter(ServerLink link)
{
    /// <summary>Ties the reports of one run together, and to nothing else.</summary>
    readonly string _sessionId = Guid.NewGuid().ToString();

    int _logCount;

    public void LogPlayerColorblindMode(int newMode, int prevMode) => link.PostForm("colorblind_data.php",
    [
        ("colorblindModeNew", Text(newMode)), ("colorblindModePrev", Text(prevMode)),
        ("sessionId", _sessionId), ("changesInSessionCount", Text(_logCount++)),
    ]);

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
