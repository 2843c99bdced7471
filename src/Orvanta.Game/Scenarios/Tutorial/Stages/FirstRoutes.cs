/*
 * Teaches route building by alternating tasks, which wait until the player has joined two given
 * cities, with explanations, which wait for the continue button. CreateRoute serves the three
 * tasks, and two of the explanations draw the line of the route that the following task asks for.
 * The stages must run in order, because they share the map's gates and each leaves them as the
 * next one needs them.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Scenarios.Tutorial.Stages;

/// <summary>Stages 6 to 11: three routes that join the four cities, and what flies on them.</summary>
sealed class FirstRoutes(TutorialGame game, TutorialGuide guide, TutorialCities cities) : Chapter(game, guide, cities)
{
    public override IEnumerable<TutorialStage> Stages =>
    [
        new("06_createFirstRoute", () => CreateRoute(
            ByDevice(Tr("Set:Stage6mobile"), Tr("Set:Stage6desktop")), Cities.Frankfurt, Cities.Berlin, cameraShare: 0.5f)),
        new("07_routeExplain", ExplainRoute),
        new("08_planeExplane", ExplainColours),
        new("09_createSecondRoute", () => CreateRoute(Tr("Set:Stage9"), Cities.Hamburg, Cities.Berlin, cameraShare: 0.25f)),
        new("10_transferExplain", ExplainTransfers),
        new("11_createThirdRoute", () => CreateRoute(Tr("Set:Stage11"), Cities.Stuttgart, Cities.Frankfurt, cameraShare: 0.5f)),
    ];

    protected override Phrase Title => Tr("Tutorial:Routes");

    /// <param name="cameraShare">How far along the route the camera looks.</param>
    IEnumerable<Wait> CreateRoute(Phrase text, City from, City to, float cameraShare)
    {
        Say("map-marker-path", text);
        Map.DisablePopUp();
        (Map.Gates.DrawRoutes, Map.Gates.RouteGuard) = (true, (from, to));
        Guide.Purse.Floor = Game.Simulation.GameData.GetWayPrice(from, to);
        yield return Guide.Lead(Guide.Watchers.CheckUserCreateRoute(from, to), buttonFor: _ => Game.Panels.BuyWay.BuyButton, onMap: () =>
        {
            // For Hamburg to Berlin the share is 0.25, a quarter of the way from Hamburg; 0.5
            // gives the midpoint.
            Guide.Look(Cities.Home, Vector2.Lerp(from.WorldPosition, to.WorldPosition, cameraShare));
            Guide.Hints.HintCreateRoute(from, to);
        });
        yield return Beat;
    }

    /// <summary>
    /// Not an iterator: gates and camera change as soon as the stage is played, the text only when
    /// the returned sequence is first advanced.
    /// </summary>
    IEnumerable<Wait> ExplainRoute()
    {
        (Map.Gates.DrawRoutes, Map.Gates.RouteGuard) = (false, null);
        Guide.Look(Cities.Home);
        return Explain("cash-multiple", Tr("Set:Stage7"));
    }

    IEnumerable<Wait> ExplainColours()
    {
        Guide.Helper.StartWayLine(Cities.Hamburg, Cities.Berlin);
        return Explain("palette", Live(() => Tr("Set:Stage8", Dot(fullness: 0), Dot(fullness: 1))));

        Phrase Dot(float fullness) => InlineIcon("circle", Game.Palettes.GetPalette().At(fullness));
    }

    IEnumerable<Wait> ExplainTransfers()
    {
        Map.Gates.RouteGuard = null;
        Guide.Look(Cities.Home);
        Guide.Helper.StartWayLine(Cities.Stuttgart, Cities.Frankfurt);
        return Explain("transit-transfer", Tr("Set:Stage10"));
    }
}
