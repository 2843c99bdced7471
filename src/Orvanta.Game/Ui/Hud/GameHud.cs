using Orvanta.Game.Model;
using Orvanta.Game.World;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Hud;

/// <summary>What always lies over the map: the money, the goal and its clock, and the speed and pause buttons.</summary>
public sealed class GameHud : Widget
{
    /// <summary>The height of everything in the top row.</summary>
    public const float PillHeight = 76;

    const float ColumnGap = 12;

    public GameHud(Simulation simulation, Goals goals, WorldView map)
    {
        Padding = (Theme.ScreenMargin, 24);
        Money = new MoneyPill(simulation.GameData);
        Goal = new GoalPill(goals, map) { Anchor = Anchor.Top };
        SpeedButton = new SpeedScript(simulation.Speed);
        PauseButton = new HudButton("pause", PauseWanted.Raise) { Shortcut = Key.Escape };
        var underTopRow = new Insets(Top: PillHeight + 22);
        LeftColumn = new Column(ColumnGap) { Anchor = Anchor.TopLeft, Margin = underTopRow };
        RightColumn = new Column(ColumnGap) { Anchor = Anchor.TopRight, Margin = underTopRow };
        AddRange(
        [
            LeftColumn,
            RightColumn,
            new Row(ColumnGap, Money, new LowMoneyAlert(simulation.GameData, simulation.Mode)) { Anchor = Anchor.TopLeft },
            Goal,
            new Row(SpeedButton, PauseButton) { Anchor = Anchor.TopRight },
            new PopUpIfPlayerAFK(SpeedButton, simulation.Speed),
        ]);
    }

    /// <summary>How far down the canvas the top row reaches, whatever is in it at the moment.</summary>
    public float TopRowBottom => Padding.Top + PillHeight;

    /// <summary>The money, the goal and the buttons at the top, where they are on the canvas.</summary>
    public IEnumerable<SKRect> TopRow =>
        new Widget[] { Money, Goal, SpeedButton, PauseButton }.Where(part => part.IsLive).Select(part => part.ShownBounds).Where(bounds => bounds.Width > 0 && bounds.Height > 0);

    public MoneyPill Money { get; }
    public GoalPill Goal { get; }
    public SpeedScript SpeedButton { get; }
    public HudButton PauseButton { get; }

    /// <summary>Under the money, for whatever is running: events and rewards.</summary>
    public Column LeftColumn { get; }

    /// <summary>Under the pause button, for offers.</summary>
    public Column RightColumn { get; }

    public Signal PauseWanted { get; } = new();
}
