/*
 * Mirrors the penalty's state into one tile at each update and holds no state of its own beyond
 * the tile. SecondsLeft picks the phase: null means a city is still overloaded, a value means the
 * fares are recovering. The ring fills over a second in the first phase and empties with the
 * countdown in the second.
 */
using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Ui.Hud;

namespace Orvanta.Game.Ui.Events;

/// <summary>Keeps the free mode's penalty tile: the overloaded city while there is one, then the time until the fares recover.</summary>
public sealed class OverloadPenaltyIcon : Component
{
    readonly OverloadPenalty _penalty;
    readonly FreeModeSettings _settings;

    public OverloadPenaltyIcon(OverloadPenalty penalty, FreeModeSettings settings, MapCamera camera)
    {
        (_penalty, _settings) = (penalty, settings);
        Tile = new StatusIcon(FlyToCity) { Name = "penalty-icon" };

        void FlyToCity()
        {
            // Once the countdown runs, a tap no longer moves the camera.
            if (penalty is { SecondsLeft: null, CurrentCity: { } city })
                camera.FlyTo(city.Map, EventIconsController.FlightSeconds);
        }
    }

    public StatusIcon Tile { get; }

    protected override void Update()
    {
        // Progress goes back to 0 because the city phase adds to its last value.
        if (!_penalty.IsApplied)
        {
            (Tile.Active, Tile.Progress) = (false, 0);
            return;
        }

        // Show restarts the pop-in and the hint's glance, so it runs only when the tile comes up.
        if (!Tile.Active)
        {
            var loss = FormattableString.Invariant($"-{_settings.PenaltyShare * 100:0}% ");
            Tile.Show("account-alert", Theme.Danger, Tr("Event:OverloadPenalty"), loss + Tr("Event:OverloadPenaltyDesc"));
        }

        (Tile.Footer, Tile.Progress) = _penalty.SecondsLeft is { } left
            ? (StatusIcon.Countdown((int)MathF.Ceiling(left)), left / _settings.PenaltyRemoveDelay)
            : (_penalty.CurrentCity!.DisplayName, Math.Min(1, Tile.Progress + Time.Delta));
    }
}
