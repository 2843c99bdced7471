using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game.Online.Account;

/// <summary>Gets scores to the server. Each is stored before it is sent and removed once the server has taken it.</summary>
sealed class ScorePost(ServerLink link, OfflineRecords records)
{
    readonly List<string> _onTheirWay = [];

    /// <summary>Returns the record, for sending.</summary>
    public string Store(int challenge_id, long score)
    {
        var record = FormattableString.Invariant($"&challenge={challenge_id}&score={score}");
        records.SetRecords(record);
        return record;
    }

    public void Send(string record, Action<ItemAnswer?> ended)
    {
        _onTheirWay.Add(record);
        link.Send(EnumWebLeaderboardAction.UPDATE_RECORD, new QueryText(record, record), answer =>
        {
            _onTheirWay.Remove(record);
            if (answer is not null)
                records.Remove(record);
            ended(answer);
        });
    }

    /// <summary>Sends what is stored, one after the other, so that the server gets the scores in the order they were made.</summary>
    public IEnumerable<Wait> SendStored()
    {
        foreach (var record in records.GetRecords())
        {
            if (!link.isActive || _onTheirWay.Contains(record) || !records.GetRecords().Contains(record))
                continue;

            var ended = false;
            Send(record, _ => ended = true);
            yield return Wait.Until(() => ended);
        }
    }
}
