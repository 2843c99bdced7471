using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Saves.Records;

/// <summary>How many challenges of each built-in list are passed, which is also the position of the first one that is not.</summary>
public sealed record SaveProgress(int Normal = 0, int Quick = 0, int Extreme = 0)
{
    public int Passed(ChallengeTypes list) => list switch
    {
        ChallengeTypes.normal => Normal,
        ChallengeTypes.quick => Quick,
        _ => Extreme,
    };

    public SaveProgress WithPassed(ChallengeTypes list, int count) => list switch
    {
        ChallengeTypes.normal => this with { Normal = count },
        ChallengeTypes.quick => this with { Quick = count },
        _ => this with { Extreme = count },
    };
}
