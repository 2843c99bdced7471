using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenarios.Tutorial.Hints;

namespace Orvanta.Harness;

/// <summary>A player who knows nothing of the game and does just what the tutorial's pointers and buttons show.</summary>
public sealed class TutorialPupil(TestGame game)
{
    const double PatienceSeconds = 90;

    /// <summary>Frames this long pass the lingering quickly. The stages' own waits are much longer.</summary>
    const float LingeringFrame = 0.25f;

    int _begun;

    /// <summary>Called with the stage just before each thing that the pupil does.</summary>
    public Action<int>? Acting { get; set; }

    /// <summary>Game seconds that the pupil lets pass at every stage before it does what the stage asks.</summary>
    public double LingerSeconds { get; init; }

    /// <summary>At some stages, first does what a new player might instead: wrong clicks, an extra route, a sale, a pause.</summary>
    public bool IsClumsy { get; init; }

    public int Stage => Script.Stage;

    TutorialScript Script => game.Game.Tutorial ?? throw new HarnessException("This game is no tutorial.");

    bool IsOver => game.World.End.Ending is not null;

    /// <summary>Plays until a stage begins; past the last, until the game ends.</summary>
    public void PlayTo(int stage)
    {
        while (Stage < stage && !IsOver)
        {
            var current = Stage;
            if (_begun < current)
                Begin(_begun = current);
            var deadline = game.Runtime.Time.RealNow + PatienceSeconds;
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

    void Begin(int stage)
    {
        Linger(stage);
        if (IsClumsy && !IsOver && Stage == stage)
            Blunder(stage);
    }

    /// <summary>Reads, looks about or leaves the game alone, while the game goes on; a window that comes up ends it.</summary>
    void Linger(int stage)
    {
        var (time, frame) = (game.Runtime.Time, game.FrameSeconds);
        var until = time.Now + LingerSeconds;
        game.FrameSeconds = LingeringFrame;
        while (time.Now < until && time.IsRunning && Stage == stage && !IsOver)
            game.Play(1);
        game.FrameSeconds = frame;
    }

    void Blunder(int stage)
    {
        game.Play(2.5);
        switch (stage)
        {
            case 4:
                game.ClickCity("Stuttgart");
                game.Click("upgrade-airport");
                break;
            case 6:
                game.DragRoute("Berlin", "Frankfurt");
                game.DragRoute("Frankfurt", "Hamburg");
                game.DragRoute("Frankfurt", "Berlin");
                game.Click("close");
                break;
            case 8:
                game.Click("pause");
                game.Play(20);
                game.Click(Tr("Menu:Continue"));
                break;
            case 12:
                game.ClickCity("Berlin");
                game.Click("close");
                game.ClickCity("Hamburg");
                game.Play(1);
                for (var level = 0; level < 3; level++)
                    game.Click("upgrade-airport");
                game.Click("close");
                game.ClickCity("Frankfurt");
                for (var level = 0; level < 3; level++)
                    game.Click("upgrade-airport");
                break;
            case 13:
                game.DragRoute("Hamburg", "Stuttgart");
                game.Click("buy-route");
                break;
            case 14:
                game.ClickRoute("Frankfurt", "Berlin");
                game.Click("sell-route");
                break;
            case 15:
                game.ClickRoute("Hamburg", "Berlin");
                game.Click("plane1");
                game.Click("close");
                break;
            case 17:
                game.ClickRoute("Stuttgart", "Frankfurt");
                game.Click("add-plane");
                game.Click("close");
                break;
            case 18:
                var goal = game.World.Goals.CountryGoal;
                game.ClickCountry(game.Simulation.Registry.Neighbours.First(country => country != goal).name);
                game.Click("buy-country");
                break;
            case 21 when game.Simulation.Routes.Find(game.City("Hamburg"), game.City("Stuttgart")) is { } extra:
                game.ClickRoute(extra);
                game.Click("sell-route");
                break;
        }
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
