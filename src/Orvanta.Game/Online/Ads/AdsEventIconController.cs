/*
 * Drives one reusable tile, whose click handler is made before any boost exists and so reads the
 * country from a field that each new boost overwrites.
 */
using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Events;
using Orvanta.Game.Ui.Hud;

namespace Orvanta.Game.Online.Ads;

/// <summary>Keeps the HUD's tile of a running passenger boost, which counts down and flies to the boosted country.</summary>
public sealed class AdsEventIconController : Component
{
    Country? _eventCountry;

    public AdsEventIconController(MapCamera camera) =>
        Tile = new StatusIcon(() => camera.FlyTo(_eventCountry!.Map, EventIconsController.FlightSeconds)) { Name = "boost-icon" };

    public StatusIcon Tile { get; }

    public void ShowAdsEventIcon(int endTime, Country eventCountry)
    {
        _eventCountry = eventCountry;
        Tile.Show("account-group", Theme.Good, Tr("Event:CountryTraffic"), eventCountry.DisplayName);
        // Otherwise the countdown of an earlier boost would go on writing to the tile and could
        // hide it too soon.
        StopRoutines();
        Run(CountDown(endTime));
    }

    IEnumerable<Wait> CountDown(int endTime)
    {
        // With endTime 10 the footer runs from 10 to 0 while the progress goes from 0 to 1.
        for (var left = endTime; left >= 0; left--)
        {
            (Tile.Footer, Tile.Progress) = (StatusIcon.Countdown(left), 1 - (float)left / endTime);
            yield return Wait.Seconds(1);
        }

        Tile.Active = false;
    }
}
