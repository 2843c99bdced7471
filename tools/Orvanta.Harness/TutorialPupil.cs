using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenarios.Tutorial.Hints;

namespace Orvanta.Harness;

/// <summary>A player who knows nothing of the game and does just what the tutorial's pointers and buttons show.</summary>
public sealed class TutorialPupil(TestGame game)
{
    const double PatienceSeconds = 90;

    /// <summary>Called with the stage just before each thing that the pupil does.</summary>
    public Action<int>? Acting { get; set; }

    public int Stage => Script.Stage;

    TutorialScript Script => game.Game.Tutorial ?? throw new HarnessException("This game is no tutorial.");

    bool IsOver => game.World.End.Ending is not null;

    /// <summary>Plays until a stage begins; past the last, until the game ends.</summary>
    public void PlayTo(int stage)
    {
        while (Stage < stage && !IsOver)
        {
            var (current, deadline) = (Stage, game.Runtime.Time.RealNow + PatienceSeconds);
            while (Stage == current && !IsOver)
            {
                if (game.Runtime.Time.RealNow > deadline)
                    throw new HarnessException($"The pupil is stuck at stage {Stage}. The screen shows: {string.Join(" | ", game.Texts())}");
                Act();
                game.Play(0.1);
            }
        }
    }

    public void Finish() => PlayTo(int.MaxValue);

    /// <summary>The hints that are on the screen and have something to point at.</summary>
    public List<Hint> Pointers()
    {
        game.Runtime.Stage.LayOut();
        return [.. Script.Descendants().OfType<Hint>().Where(hint => hint.IsShowing && hint.Spots.Any())];
    }

    void Act()
    {
        if (game.Map.Camera.IsFlying || (Pointers().Count == 0 && NextButton() is null))
            return;

        Acting?.Invoke(Stage);
        if (NextButton() is { } button)
            game.Click(button);
        else
            Follow(Pointers());
    }

    /// <summary>The last button of a window that holds the game up, or else of the tutorial's own panel.</summary>
    Button? NextButton() => (game.Runtime.Time.IsRunning ? Script : game.Game.WindowLayer)
        .Descendants().OfType<Button>().LastOrDefault(button => button.IsReachable);

    void Follow(List<Hint> pointers)
    {
        switch (pointers)
        {
            case [DragHint right, DragHint left]:
                Spread([.. right.Spots], [.. left.Spots]);
                break;
            case [DragHint drag]:
                game.Drag(drag.Spots.First(), drag.Spots.Last());
                break;
            case [WheelHint wheel]:
                game.Wheel(wheel.Spots.First(), notches: 3);
                break;
            case [var tap, ..]:
                game.ClickAt(tap.Spots.First());
                break;
        }
    }

    void Spread(Vector2[] first, Vector2[] second)
    {
        game.PressAt(first[0]);
        game.PressAt(second[0], finger: 1);
        game.MovePointer(first[1]);
        game.MovePointer(second[1], finger: 1);
        game.ReleaseAt(first[1]);
        game.ReleaseAt(second[1], finger: 1);
    }
}
