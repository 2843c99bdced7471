/*
 * Records wins to open most of each list, then goes through the three tabs page by page and
 * pictures each page.
 */
using Orvanta.Game.Model.Challenges;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>Every page of the built-in challenges, with all but the last of each list open.</summary>
sealed class ChallengeListTour : ITour
{
    public void Run(Album album)
    {
        using var program = TestProgram.AtMenu(album.Setup);
        foreach (var list in Enum.GetValues<ChallengeTypes>())
            program.App.Stores.Progress.RecordWin(list, program.App.Challenges.Read(list).Count - 3);

        program.OpenChallenges();
        foreach (var tab in new[] { "Normal", "Quick", "Extreme" })
        {
            program.Click(Tr($"Challenges:{tab}"));
            // The number of pages is not known beforehand; the loop ends on the page without a
            // right chevron, after its picture is taken.
            for (var page = 1; ; page++)
            {
                album.Snap(program, $"challenges-{tab.ToLowerInvariant()}-{page}");
                if (!program.All<IconButton>().Exists(button => button.Name == "chevron-right"))
                    break;
                program.Click("chevron-right");
            }
        }
    }
}
