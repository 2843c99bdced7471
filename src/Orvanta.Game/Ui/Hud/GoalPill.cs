/*
 * Builds the pill once and then copies the goals' state into it at each update: which pieces show,
 * the sign and the colours. Blinking comes from the clock's Warned signal instead and touches only
 * opacity, so Update does not overwrite it. The caption is a row of its own inside the pill, so
 * that it can be hidden, or handed out, apart from the clock.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Hud;

/// <summary>The goal and its clock, which blink red in the last seconds. A click shows the goal country on the map.</summary>
public sealed class GoalPill : Widget
{
    const float BlinkSeconds = 0.5f, BlinkOpacity = 0.2f;

    readonly Goals _goals;
    readonly Pressable _pill;
    readonly Icon _icon = new("flag", 34);
    readonly Label _goalLine, _clockLine;
    readonly Box _divider = new() { Width = 2, Height = 40, Fill = Theme.Rule, Margin = (8, 0) };
    readonly Row _goal;

    public GoalPill(Goals goals, WorldView map)
    {
        _goals = goals;
        _goalLine = new Label(goals.GoalLine, Theme.Action with { Size = 28 });
        _clockLine = new Label(goals.ClockLine, Theme.Action);
        _goal = new Row(12, _icon, _goalLine, _divider);
        _pill = Add(new Pressable(ShowGoal, _goal, _clockLine)
        {
            Name = "goal",
            Height = GameHud.PillHeight,
            MaxWidth = 720,
            Padding = (30, 0),
            Gap = 12,
            Fill = Theme.Paper,
            Radius = Box.Pill,
            HasShadow = true,
            Active = goals.ShowsClock,
        });
        goals.Clock.Warned.Listen(this, Blink);

        void ShowGoal()
        {
            // Without a country goal the click does nothing.
            if (goals.CountryGoal is { } country)
                map.ShowGoal(country);
        }
    }

    /// <summary>What the goal reads, without its clock.</summary>
    public Widget Caption => _goal;

    /// <summary>
    /// The order counts: a goal that can be shown on the map gets the flag even if the win
    /// condition is survival or money.
    /// </summary>
    string Symbol => _goals switch
    {
        { CanShowGoal: true } => "flag",
        { WinCondition: WinCondition.Survive } => "timer-sand",
        { WinCondition: WinCondition.Money } => "cash-multiple",
        _ => "earth",
    };

    protected override void Update()
    {
        // While the first country is awaited, the pill stays up without its clock.
        _pill.Active = _goals.ShowsClock || _goals.AwaitsFirstCountry;
        _clockLine.Active = _goals.ShowsClock;
        _pill.HoverFill = _goals.CanShowGoal ? Theme.SoftFill : Theme.Paper;
        var goalLine = _goals.GoalLine.ToString();
        // An empty goal line hides the sign and the divider too, which leaves the clock alone.
        _goal.Active = goalLine.Length > 0;

        // "Survive:" reads on into its clock.
        _divider.Active = _goals.ShowsClock && !goalLine.EndsWith(':');
        _icon.Symbol = Symbol;
        (_icon.Color, _goalLine.Color, _clockLine.Color) =
            _goals.Clock.IsWarning ? (Theme.Danger, Theme.Danger, Theme.Danger) : (Theme.Accent, Theme.Ink, Theme.Muted);
    }

    /// <summary>
    /// Both lines fade from 1 to 0.2 and return, on the real clock and not the game's.
    /// </summary>
    void Blink() => this.TweenValue(1, BlinkOpacity, BlinkSeconds, Clock.Real,
        opacity => _goalLine.Opacity = _clockLine.Opacity = opacity, nameof(Blink)).BackAndForth();
}
