/*
 * Plays clicks, drags and overloads against the map and checks what ends up selected, highlighted
 * or in view. Input goes through Game, and the outcome is read from Selected and from View's
 * camera and land. Some effects, such as dropping the selection of a removed plane, are checked
 * only after a step, so the steps between an action and its assertion matter.
 */
using Orvanta.Atlas;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

public sealed class MapSelectionTests : MapTest
{
    [Fact]
    public void ClicksSelectCitiesRoutesAndPlanesUntilTheyAreGone()
    {
        var route = Game.Connect("Berlin", "Munich");
        Game.ClickCity("Berlin");
        Assert.Equal(new CitySelected(Game.City("Berlin")), Selected);
        // A click 32 canvas units above the city's point still counts as a click on the city.
        Game.ClickAt(At("Hamburg") - new Vector2(0, 32));
        Assert.Equal(new CitySelected(Game.City("Hamburg")), Selected);
        Game.ClickRoute(route);
        Assert.Equal(new RouteSelected(route), Selected);
        Game.ClickPlane(route.planes[0]);
        Assert.Equal(new PlaneSelected(route.planes[0]), Selected);

        route.planes[0].RemovePlane();
        Game.Step();
        Assert.Null(Selected);
    }

    [Fact]
    public void ACountryOpensOnlyIfItIsForSaleAndNothingElseIsSelected()
    {
        var poland = new CountrySelected(Game.Country("Poland"));
        Game.ClickCountry("Slovakia");
        Assert.Null(Selected);
        // With Berlin selected, the click on Poland only clears the selection; it takes another
        // click, with nothing selected, to open the country. The drag that starts on Poland's
        // anchor selects nothing either.
        Game.ClickCity("Berlin");
        Game.ClickCountry("Poland");
        Assert.Null(Selected);
        Game.Drag(View.ToCanvas(poland.Anchor), View.ToCanvas(poland.Anchor) + new Vector2(30, 0));
        Assert.Null(Selected);

        Game.ClickCountry("Poland");
        Game.ClickCountry("Czechia");
        Assert.Equal((poland, poland.Country.Map), (Selected, View.Land.Highlighted));

        Game.World.Countries.Buy(poland.Country);
        Game.Step();
        Assert.Equal((null, null, true), (Selected, View.Land.Highlighted, View.Land.IsPainted(poland.Country.Map)));
    }

    [Fact]
    public void NothingIsSelectedBehindAClosedGateOrInAPause()
    {
        View.Gates.CloseAll();
        Game.ClickCity("Berlin");
        // The gates open again before time is held, so the second click is stopped by the pause
        // alone.
        View.Gates.OpenAll();
        Game.Runtime.Time.Hold(Game.Game);
        Game.ClickCity("Berlin");
        Assert.Null(Selected);
    }

    [Fact]
    public void TheGoalBlinksThreeTimesInTheClearPartOfTheView()
    {
        var austria = Game.Country("Austria");
        View.ShowGoal(austria);
        var blinks = 0;
        for (var (frame, wasOn) = (0, false); frame < 150; frame++)
        {
            Game.Step();
            // Counts only the change from dark to lit: a highlight that lasts 20 frames adds one,
            // not 20.
            blinks += View.Land.Highlighted is not null && !wasOn ? 1 : 0;
            wasOn = View.Land.Highlighted is not null;
        }

        Assert.Equal((3, null), (blinks, View.Land.Highlighted));

        // Seen where the HUD leaves the view clear, moved down if need be so that the cities to the north pass below the HUD.
        var clear = View.Camera.Uncovered;
        Assert.True(clear.Contains(View.Camera.ToScreen(austria.Map.Center)));
        Assert.All(View.CityMarks(), mark => Assert.True(mark.Bounds.Bottom < 0 || mark.Bounds.Top >= clear.Top, mark.City.name));
    }

    [Theory]
    [InlineData(-5, "Berlin", -2.1)]
    [InlineData(-1.5, "Berlin", -1.5)]
    [InlineData(-5, "Hamburg", -5)]
    public void AnOverloadCallsTheCameraUnlessItsPanelIsOpen(float depth, string selected, float depthAfter)
    {
        // From depth -5 with Berlin open the camera comes in to -2.1; at -1.5 it is nearer already
        // and keeps its depth. With Hamburg's own panel open it stays at -5.
        View.Camera.JumpTo(View.Camera.Center, MapCamera.ZoomAtDepth(depth));
        View.Selection.Select(new CitySelected(Game.City(selected)));
        Game.Overcrowd("Hamburg");
        Game.Play(0.6);

        Assert.Equal(depthAfter, View.Camera.Depth, 0.001);
        Assert.Equal(selected == "Hamburg", Selected is not null);
        // Hamburg comes within one unit of x = 960 exactly when the camera was called to it.
        Assert.Equal(selected != "Hamburg", Math.Abs(At("Hamburg").X - 960) < 1);
    }

    [Fact]
    public void ASecondCountdownAlsoTakesTheRouteOfferAway()
    {
        Game.Overcrowd("Hamburg");
        Game.Play(0.6);
        // The offer opens after the first overload has had its time, so only Berlin's can close
        // it.
        View.RouteDrawing.ShowWayToBuy(Game.City("Berlin"), Game.City("Munich"));
        Assert.IsType<RouteOffer>(Selected);

        Game.Overcrowd("Berlin");
        Game.Step();
        Assert.Null(Selected);
    }

    [Fact]
    public void ALoadedGameLooksWhereTheSavedOneDid()
    {
        View.Camera.JumpTo(new Vector2(-40, 20), 0.3f);
        var camera = View.Camera.Position;
        Game.Game.Load(Game.Game.Saves.Capture());
        Game.Play(2);
        // Position holds depth as well as place, so one distance checks both pan and zoom.
        Assert.InRange(Vector3.Distance(camera, View.Camera.Position), 0, 0.001f);
    }
}
