using Orvanta.Server.Protocol;

namespace Orvanta.Server.Data;

public sealed record Standing(int Position, long Score);

/// <summary>The leaderboards: each player's best score per challenge. Of two equal scores the earlier ranks higher.</summary>
public sealed class Scores(Database database)
{
    const int Lines = 10;

    /// <summary>Returns whether the score is a new personal best.</summary>
    public bool Post(long challenge, Account account, long score)
    {
        if (StandingOf(challenge, account)?.Score >= score) return false;

        database.Execute($"REPLACE INTO scores (challenge, account, score) VALUES ({challenge}, {account.Id}, {score})");
        return true;
    }

    public List<UserLine> Top(long challenge) => database.Query($"""
        SELECT name, score FROM scores JOIN accounts ON accounts.id = account
        WHERE challenge = {challenge} ORDER BY score DESC, scores.id LIMIT {Lines}
        """, row => new UserLine(row.GetString(0), row.GetInt64(1)));

    public Standing? StandingOf(long challenge, Account account) => database.Query($"""
        SELECT position, score
        FROM (SELECT account, score, row_number() OVER (ORDER BY score DESC, id) AS position FROM scores WHERE challenge = {challenge})
        WHERE account = {account.Id}
        """, row => new Standing(row.GetInt32(0), row.GetInt64(1))).FirstOrDefault();
}
