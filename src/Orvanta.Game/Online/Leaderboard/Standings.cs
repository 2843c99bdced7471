/*
 * Holds one thing at a time: a loading notice, a message in its place, or the ranked lines.
 * OnStart shows the notice and sends the request with this column as its callback; AuthWebCallback
 * later replaces the contents with what the reply holds. Both it and Say clear the column before
 * adding, so nothing piles up.
 */
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game.Online.Leaderboard;

/// <summary>The lines of one opening of a leaderboard. It starts empty and hears only the reply to its own request.</summary>
sealed class Standings(AuthorizationUserComponent auth, int challenge_id) : Column(5), IHaveWebCallback
{
    const int Lines = 10;

    public void AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer)
    {
        if (itemAnswer is null)
        {
            Say("cloud-off-outline", Tr("Leaderboard:Failed"));
            return;
        }

        Clear();
        var users = itemAnswer.users?.Take(Lines).ToList() ?? [];
        // Places come from the order of the reply, which is not sorted here; index 0 becomes place
        // 1.
        foreach (var (index, user) in users.Index())
            Add(new UserInfoComponent(index + 1, user.username, user.score, isOwn: user.username == auth.username));

        // A player at position 57 who is absent from the listed lines gets the dots and a line of
        // their own; a null or −1 position adds nothing.
        if (users.Count == 0)
            Say("podium", Tr("Leaderboard:Empty"));
        else if (itemAnswer.position is > 0 and var place && users.All(user => user.username != auth.username))
            AddCustomResult(place, itemAnswer.user_score);
    }

    protected override void OnStart()
    {
        Say("timer-sand", Tr("Leaderboard:Loading"));
        auth.GetUsersFromChallenge(challenge_id, this);
    }

    void AddCustomResult(int place, long score) =>
        AddRange([new Icon("dots-vertical", 32, Theme.Muted), new UserInfoComponent(place, auth.username, score, isOwn: true)]);

    void Say(string icon, Phrase text)
    {
        Clear();
        Add(new Column(new Icon(icon, 96, Theme.Rule), new Label(text, Theme.Caption) { Align = Align.Center, Wraps = true })
        {
            Margin = new Insets(Top: 260),
        });
    }
}
