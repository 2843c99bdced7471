namespace Orvanta.Game.Model.Common;

/// <summary>Skewed random picks.</summary>
public static class Extensions
{
    /// <summary>An index from 0 to 9 that strongly favours the front.</summary>
    public static int PseudoRandForChallenge(this Random random) => random.Next(100) switch
    {
        <= 30 => 0,
        <= 65 => random.Next(2),
        <= 90 => random.Next(4),
        _ => random.Next(4, 10),
    };
}
