using Orvanta.Game.Model;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The tutorial's proposal and every stage, with one picture for each thing that the player is shown to do.</summary>
sealed class TutorialTour : ITour
{
    const int LastStage = 23;

    public void Run(Album album)
    {
        using var game = new TestGame(GameMode.Tutorial(asksFirst: true), album.Setup);
        var pictures = new Dictionary<int, int>();
        var pupil = new TutorialPupil(game) { Acting = stage => Snap(stage, settleSeconds: 1.6) };

        // These stages have more to show before there is anything to do.
        foreach (var stage in (int[])[21, 22, LastStage])
        {
            pupil.PlayTo(stage);
            Snap(stage, settleSeconds: 2.5);
        }

        pupil.Finish();
        album.Snap(game, "tutorial-results", settleSeconds: 14);

        void Snap(int stage, double settleSeconds)
        {
            var earlier = pictures.GetValueOrDefault(stage);
            pictures[stage] = earlier + 1;
            album.Snap(game, $"tutorial-{stage:00}{(char)('a' + earlier)}", settleSeconds);
        }
    }
}
