using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Scenarios.Challenges;

/// <summary>Takes a player who comes back from a challenge's results to the tab and page that the challenge was started from.</summary>
public static class ChallengeMacros
{
    /// <summary>For the start of the main menu. It acts once for each return.</summary>
    /// <param name="openList">Takes the menu to the list, as the player's clicks would.</param>
    public static void Resume(SaveLastChallenge last, Func<AdminSave> openList)
    {
        if (!last.IsChallengeMode)
            return;

        last.IsChallengeMode = false;
        var (tab, page) = ((ChallengeTypes)last.ChallengeTab, last.ChallengePage);
        openList().Show(tab, page);
    }
}
