using System.Globalization;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game.Online.Account;

/// <summary>The game's copy of who is mayor where, kept up to date while the player is logged in.</summary>
public sealed class MayorTable(ServerLink link) : Component
{
    const int PollInterval = 10;

    readonly Dictionary<int, string> _mayors = [];
    long _mayorsSyncTime;
    Routine? _poll;

    /// <summary>The server counts cities from 1.</summary>
    public static int ServerNumber(int cityCode) => cityCode + 1;

    /// <summary>The name of a city's mayor, or null while the seat is free.</summary>
    public string? Of(int cityCode) => _mayors.GetValueOrDefault(ServerNumber(cityCode));

    /// <summary>Polls until the connection is lost; the next login starts it again.</summary>
    public void StartPolling()
    {
        if (_poll is not { IsRunning: true })
            _poll = Run(GetMayors());
    }

    /// <summary>Shows a purchase at once, and asks for whatever else has changed.</summary>
    public void GetMayorsAfterUpdate(int cityCode, string mayor)
    {
        _mayors[ServerNumber(cityCode)] = mayor;
        GetMayorsRequest();
    }

    IEnumerable<Wait> GetMayors()
    {
        while (link.isActive)
        {
            GetMayorsRequest();
            yield return Wait.RealSeconds(PollInterval);
        }
    }

    void GetMayorsRequest() => link.Send(EnumWebLeaderboardAction.GET_MAYORS, QueryText.Of($"&time={_mayorsSyncTime}"), answer =>
    {
        // Anything but a new sync time, "SyncOK" for one, leaves the table as it is.
        if (answer?.mayors is null || !long.TryParse(answer.message, CultureInfo.InvariantCulture, out var syncTime))
            return;

        _mayorsSyncTime = syncTime;
        _mayors.Clear();
        foreach (var seat in answer.mayors)
            _mayors[seat.cityIndex] = seat.username;
    });
}
