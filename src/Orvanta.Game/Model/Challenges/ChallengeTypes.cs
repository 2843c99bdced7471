namespace Orvanta.Game.Model.Challenges;

/// <summary>The three lists of built-in challenges. A challenge's list is its id divided by 100.</summary>
public enum ChallengeTypes
{
    normal,
    quick,
    extreme,
}
