/*
 * Hands the map's controls to the player one at a time, opening a gate in Map.Gates before the
 * stage waits for the action that needs it. The gates carry over, so the order matters: Pan,
 * opened in MoveCamera, is still open in ZoomCamera, which closes it together with Zoom before
 * OpenCity flies the camera. OpenCity ends with the city panel's close button inactive, and
 * CloseCity makes it active again.
 */
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Stages;

/// <summary>Stages 1 to 5: the welcome, the camera, and a first look into a city.</summary>
/// <param name="skipTutorial">Leaves for the main menu.</param>
sealed class FirstSteps(TutorialGame game, TutorialGuide guide, TutorialCities cities, Action skipTutorial) : Chapter(game, guide, cities)
{
    /// <summary>
    /// Shared by the flight and the later Look, so that the guidance keeps the zoom on which the
    /// flight ended.
    /// </summary>
    const float CityZoom = 0.025f;

    public override IEnumerable<TutorialStage> Stages =>
    [
        new("01_intro", Welcome),
        new("02_cameraMove", MoveCamera),
        new("03_cameraZoom", ZoomCamera),
        new("04_openCityPop", OpenCity),
        new("05_closeCityPop", CloseCity),
    ];

    protected override Phrase Title => Tr("Tutorial:Map");

    IEnumerable<Wait> Welcome()
    {
        Say("airplane-takeoff", Tr("Set:Stage1"), Tr("Tutorial:Welcome"));
        yield return Guide.AwaitContinue((Tr("Tutorial:Skip"), skipTutorial));
    }

    IEnumerable<Wait> MoveCamera()
    {
        Say("cursor-move", ByDevice(Tr("Set:Stage2mobile"), Tr("Set:Stage2desktop")));
        Map.Gates.Pan = true;
        Guide.Hints.HintCameraMove();
        yield return Guide.Await(Guide.Watchers.CheckUserCameraMove());
        yield return Wait.Seconds(1);
    }

    IEnumerable<Wait> ZoomCamera()
    {
        Say("magnify-plus", ByDevice(Tr("Set:Stage3mobile"), Tr("Set:Stage3desktop")));
        Map.Gates.Zoom = true;
        Guide.Hints.HintCameraZoom();
        yield return Guide.Await(Guide.Watchers.CheckUserCameraZoom());
        yield return Beat;

        // A wheel that still turns, or fingers that still pinch, would cut the next stage's flight short.
        Map.Gates.Pan = Map.Gates.Zoom = false;
    }

    IEnumerable<Wait> OpenCity()
    {
        Say("city-variant", Tr("Set:Stage4"), Tr("Tutorial:Cities"));
        Game.Simulation.Generator.StartPassGen();
        yield return Map.Camera.FlyTo(Cities.Frankfurt.Map, seconds: 1, CityZoom);
        // Opened only once the flight has been waited for. Pan and Zoom stay open when the stage
        // ends, while Select closes again.
        Map.Gates.Pan = Map.Gates.Zoom = Map.Gates.Select = true;
        yield return Guide.Lead(Guide.Watchers.CheckUserSelects(new CitySelected(Cities.Frankfurt)), onMap: () =>
        {
            Guide.Look(Cities.Frankfurt.WorldPosition, CityZoom);
            Guide.Hints.HintCityClick(Cities.Frankfurt);
            Guide.Helper.RingCity(Cities.Frankfurt);
        });

        // The panel stays until the next stage has said what it shows.
        Game.Panels.City.CloseButton.Active = Map.Gates.Select = false;
        yield return Beat;
    }

    IEnumerable<Wait> CloseCity()
    {
        Say("account-group", Tr("Set:Stage5"), Tr("Tutorial:Cities"));
        yield return Wait.RealSeconds(2);
        // Undoes the lock that OpenCity left; without this the button pointed at below would stay
        // inactive.
        Game.Panels.City.CloseButton.Active = Map.Gates.Select = true;
        Guide.PointAt(Game.Panels.City.CloseButton);
        // Holds for null as well as for a selection of another kind; picking a different city does
        // not end the wait.
        yield return Guide.Await(() => Map.Selection.Current is not CitySelected);
        Map.Gates.Select = false;
        yield return Beat;
    }
}
