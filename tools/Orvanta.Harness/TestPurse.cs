using Orvanta.Game.World;

namespace Orvanta.Harness;

/// <summary>The ballots of a signed-in player, without a server.</summary>
public sealed class TestPurse(int ballots) : IBallotPurse
{
    public bool IsSignedIn => true;
    public int Balance { get; private set; } = ballots;

    public bool Spend(int ballots, string item, Action<bool> ended)
    {
        Balance -= ballots;
        ended(true);
        return true;
    }
}
