/*
 * Presses, moves and releases the pointer on a live map to check how a drag between cities turns
 * into a route offer and then a bought route. A press on a city starts the line, moves update
 * View.RouteDrawing.Drawn with its price, and a release on a suitable city selects a RouteOffer.
 * AddWay then buys what is offered, so it has to follow the release. The base fixture opens
 * Hamburg and Munich beside Berlin, and the cities used as ends rely on that.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

public sealed class RouteDrawingTests : MapTest
{
    int Price => Game.Simulation.GameData.GetWayPrice(Game.City("Berlin"), Game.City("Hamburg"));

    [Fact]
    public void ADragShowsItsPriceSnapsToACityAndIsPaidForOnce()
    {
        List<EventUserAction> reported = [];
        Game.Simulation.Bus.UserAction.Listen(Game.Game, reported.Add);
        var camera = View.Camera.Position;
        Game.PressAt(At("Berlin"));
        Game.MovePointer(At("Berlin") + new Vector2(0, 36));
        Assert.Null(View.RouteDrawing.Drawn!.Value.Price);

        // The bound is inclusive: one unit short paints the price in Theme.Danger, the exact price
        // in Theme.Ink.
        Game.Money = Price - 1;
        Game.MovePointer(At("Hamburg") + new Vector2(12, 0));
        var tag = Game.Find<PriceTag>().Descendants().OfType<Label>().Single();
        Assert.Equal(($" {Price}", Theme.Danger), (tag.Text.ToString(), tag.Color));
        Game.Money = Price;
        Game.Step();
        Assert.Equal(Theme.Ink, tag.Color);

        Game.ReleaseAt(At("Hamburg"));
        // A refused AddWay keeps the offer, so the next call succeeds with Price + 5 and leaves 5.
        // That purchase uses the offer up, and the third call returns null.
        Game.Money = Price - 1;
        Assert.Null(View.RouteDrawing.AddWay());
        Game.Money = Price + 5;
        Assert.NotNull(View.RouteDrawing.AddWay());
        Assert.Null(View.RouteDrawing.AddWay());

        Assert.Equal((5, null, camera), (Game.Money, Selected, View.Camera.Position));
        Assert.Equal(new EventUserAction(EnumUserActions.BUY_ROUTE, Price, null), Assert.Single(reported));
    }

    [Fact]
    public void ARouteBoughtWithBallotsCostsNoMoney()
    {
        Game.Money = 1;
        Game.DragRoute("Berlin", "Hamburg");
        Assert.NotNull(View.RouteDrawing.AddWay(withBallots: true));
        Assert.Equal(1, Game.Money);
    }

    [Theory]
    [InlineData("joined already")]
    [InlineData("back to the start")]
    [InlineData("on nothing")]
    [InlineData("paused")]
    [InlineData("second finger")]
    [InlineData("gate closed")]
    public void ADragThatCannotBeARouteOffersNothing(string why)
    {
        // Joined in the opposite direction to the drag, so a way counts for both.
        if (why == "joined already")
            Game.Connect("Hamburg", "Berlin");
        View.Gates.DrawRoutes = why != "gate closed";
        Game.PressAt(At("Berlin"));
        Game.MovePointer(At("Munich"));
        if (why == "paused")
            Game.Runtime.Time.Hold(Game.Game);
        if (why == "second finger")
            Game.PressAt(new Vector2(300, 300), finger: 1);

        // Frankfurt was not opened by the fixture, so a release there meets no city.
        Game.ReleaseAt(why switch { "back to the start" => At("Berlin"), "on nothing" => At("Frankfurt"), _ => At("Hamburg") });

        Assert.Equal((null, null), (Selected, View.RouteDrawing.Drawn));
    }

    [Theory]
    [InlineData("Berlin", "Hamburg", true)]
    [InlineData("Hamburg", "Berlin", false)]
    [InlineData("Berlin", "Munich", false)]
    public void AGuardAllowsOnlyItsOwnRoute(string from, string to, bool offered)
    {
        // The guard is directional: Hamburg to Berlin is refused too.
        View.Gates.RouteGuard = (Game.City("Berlin"), Game.City("Hamburg"));
        Game.DragRoute(from, to);
        Assert.Equal(offered, Selected is RouteOffer);
    }

    [Fact]
    public void TheMapScrollsWhileALineIsHeldAtTheEdge()
    {
        // The canvas is 1920 wide, twice the window's 960 pixels, so 1915 lies 5 units from the
        // right edge. The pointer then rests; only the scrolling lengthens the line and raises its
        // price.
        Game.PressAt(At("Berlin"));
        Game.MovePointer(new Vector2(1915, 540));
        var (camera, price) = (View.Camera.Center, View.RouteDrawing.Drawn!.Value.Price);
        Game.Play(0.5);
        Assert.True(View.Camera.Center.X > camera.X + 1 && View.RouteDrawing.Drawn!.Value.Price > price);
    }
}
