/*
 * Tests that damaged saves are either refused or load into a game that holds together. Busy games
 * are captured as JSON, altered as text and passed through Accepted, which reads and checks them.
 * Accepted saves are loaded and played for some frames, and Invariants then examines the
 * simulation.
 */
using System.Text.RegularExpressions;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Tests.Saves;

public sealed partial class DamagedGameTests
{
    /// <summary>
    /// JSON tokens put in place of a value: the limits of int, numbers too small or too large, and
    /// values of the wrong kind.
    /// </summary>
    static readonly string[] Nonsense =
        ["-1", "0", "7", "2171", "99999", "2147483647", "-2147483648", "1e-30", "1e38", "1e999", "\"x\"", "\"\"", "[]", "true"];

    /// <summary>Any one value of the JSON is replaced. The game is then refused, or loads whole and plays on.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AMutatedRecordIsRefusedOrPlayable(int seed)
    {
        // The seed picks the kind of game as well as the random choices, so a failing case can be
        // repeated.
        var challenge = TestGame.QuietChallenge() with { winCountryStrings = ["Poland"], number = 500, passangerGenerationTime = 1 };
        using var game = (seed == 1 ? TestGame.AllCountries() : TestGame.Challenge(challenge)).Busy();
        game.StartEvent(seed == 1 ? "Lugage" : "BadWeather");
        var json = RecordJson.Write(game.Game.Saves.Capture());
        var (values, random, refused) = (Value().Matches(json), new Random(seed), 0);
        // Long frames let the six steps after each load cover 1.5 seconds of play.
        game.FrameSeconds = 0.25f;

        const int Tries = 150;
        for (var i = 0; i < Tries; i++)
        {
            var value = random.Pick(values);
            // Each try alters the untouched JSON, so changes never add up, and a failure comes
            // from one value and the state left by earlier loads.
            if (Accepted(json.Remove(value.Index, value.Length).Insert(value.Index, random.Pick(Nonsense))) is not { } save)
            {
                refused++;
                continue;
            }

            game.Game.Load(save);
            game.Step(6);
            Invariants.Check(game.Simulation);
            // A save that was accepted must not lose countries on loading.
            Assert.Equal(save.UnlockedCountries.Count, game.Simulation.Registry.UnlockedCountries.Count);
        }

        // Between 10 and 140 of the 150 tries must be refused, so that both outcomes are really
        // tested.
        Assert.InRange(refused, 10, Tries - 10);
    }

    [Fact]
    public void AnExcludedCityIsSkippedWithItsRoutesAndPassengers()
    {
        using var game = TestGame.AllCountries().Busy();
        var hamburg = game.City("Hamburg").code;
        // Replaces Hamburg's number after the keys "code", "codeA" and "codeB" by that of a city
        // which is not visible. The word boundary keeps longer numbers with the same beginning
        // intact.
        var json = Regex.Replace(RecordJson.Write(game.Game.Saves.Capture()), $@"(?<=""code[AB]?"":){hamburg}\b", "2171");
        game.Game.Load(Accepted(json)!);
        game.Step();

        Assert.False(game.Simulation.Geography.Cities[2171].isVisible);
        Assert.Single(game.Simulation.Routes.PlaneWaysList);
        Invariants.Check(game.Simulation);
    }

    /// <summary>
    /// Gives null both for text that can't be read and for a record in which the check finds a
    /// fault. Other exceptions pass through and fail the test.
    /// </summary>
    static SaveObject? Accepted(string json)
    {
        try
        {
            var save = RecordJson.Read<SaveObject>(json);
            return new SaveCheck(TestHost.Content).Fault(save) is null ? save : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Matches a number, string or boolean that stands after a colon, bracket or comma and before a
    /// comma or closing bracket. Keys are followed by a colon and so never match.
    /// </summary>
    [GeneratedRegex("""(?<=[:\[,])(-?\d[\d.E+-]*|"[^"]*"|true|false)(?=[,\]}])""")]
    private static partial Regex Value();
}
