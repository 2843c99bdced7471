/*
 * Checks that the whole program holds up under rough or idle use: random input from a seeded
 * monkey, a data folder that cannot be made, and long spells without input. Each test starts a
 * program of its own and shares no state with the others.
 */
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.Scenes;
using Orvanta.Harness.Chaos;

namespace Orvanta.Game.Tests;

public sealed class SturdinessTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AMonkeyBreaksNothingOnEitherDevice(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Send(inputs: 1200);
        // Without this a run that never got past the menus would pass too.
        Assert.Contains(typeof(RunningGame), monkey.Seen);
    }

    [Fact]
    public void ADataFolderThatRefusesIsReportedAndAWinWaitsUntilItCanBeWritten()
    {
        using var outer = new TemporaryFolder();
        var obstacle = Path.Combine(outer.Path, "data");
        // A file stands where the data folder should be, so no folder can be made at that path.
        File.WriteAllText(obstacle, "");
        using var program = TestProgram.AtMenu(new TestSetup { DataFolder = obstacle });
        Assert.True(program.Sees(Tr("Save:FolderRefuses", obstacle)));

        var progress = program.App.Stores.Progress;
        progress.RecordWin(ChallengeTypes.normal, 0);
        progress.RecordWin(ChallengeTypes.quick, 0);
        // The wins were recorded while the obstacle still stood. Once it is gone, Read must give
        // both, and a second program on the same path must find them on disk.
        File.Delete(obstacle);
        Assert.Equal(new SaveProgress(1, 1, 0), progress.Read());

        using var next = TestProgram.AtMenu(new TestSetup { DataFolder = obstacle });
        Assert.Equal(new SaveProgress(1, 1, 0), next.App.Stores.Progress.Read());
        Assert.False(next.Sees(Tr("Save:FolderRefuses", obstacle)));
    }

    [Fact]
    public void AStillMenuAndAPausedGameRestUntilThePlayerStirs()
    {
        using var program = TestProgram.AtMenu();
        Assert.True(Rests());
        program.MovePointer(new Vector2(1500, 900));
        Assert.Null(program.Runtime.Stillness.RestingRate);

        program.App.Menus.LoadNormalGame();
        program.WaitForGame();
        Assert.False(Rests());
        program.Strike(Key.Escape);
        Assert.True(Rests());

        bool Rests()
        {
            // Eight seconds without input come before the look at the rate. A null RestingRate
            // compares as false, so it counts as not resting.
            program.Play(seconds: 8);
            return program.Runtime.Stillness.RestingRate < 30;
        }
    }
}
