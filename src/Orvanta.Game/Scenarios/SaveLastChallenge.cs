namespace Orvanta.Game.Scenarios;

/// <summary>Where the player last was in the lists of built-in challenges, for as long as the program runs.</summary>
public sealed class SaveLastChallenge
{
    /// <summary>0 normal, 1 quick, 2 extreme.</summary>
    public int ChallengeTab { get; set; }

    /// <summary>Counted from 1.</summary>
    public int ChallengePage { get; set; } = 1;

    /// <summary>The next main menu opens on that list.</summary>
    public bool IsChallengeMode { get; set; }
}
