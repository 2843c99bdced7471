using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Tests.Editor;

/// <summary>A challenge file from another player can hold any number at all.</summary>
public sealed class ForeignChallengeTests
{
    [Theory]
    [InlineData(1e-30)]
    [InlineData(3e38)]
    public void ExtremeValuesThatPassTheCheckNeitherCrashNorHangTheGame(double extreme)
    {
        var record = TestGame.QuietChallenge() with { numberCityMultList = [int.MaxValue, -1] };
        foreach (var value in BalanceValues.Groups.SelectMany(group => group.Values))
            value.Set(record, extreme);
        record.passangerGenerationTime = 1e-30f;

        using var game = TestGame.Challenge(record);
        game.Connect("Berlin", "Hamburg");
        game.World.Countries.UnLockCountry(game.Country("France"));
        game.Play(seconds: 5);

        Assert.True(double.IsFinite(game.Money));
    }
}
