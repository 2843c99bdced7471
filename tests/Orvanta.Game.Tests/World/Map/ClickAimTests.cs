/*
 * Checks how presses and releases on the map are judged when the scene changes between the two.
 * Each test presses at a canvas point, alters the world or lets time run, then releases at that
 * same point. Results are read from the selection and the camera.
 */
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

public sealed class ClickAimTests : MapTest
{
    [Fact]
    public void AClickDuringAFlightGoesToWhatWasUnderThePointerAsItWentDown()
    {
        View.Camera.FlyTo(Game.City("Munich").WorldPosition, 1.5f, View.Camera.Zoom * 2);
        Game.Play(0.3);
        var berlin = At("Berlin");
        Game.MovePointer(berlin);
        Game.PressAt(berlin);
        Game.Play(0.4);
        // Without this distance the release point could still lie on Berlin, and the test would
        // pass even if the release decided the target.
        Assert.True(Vector2.Distance(berlin, At("Berlin")) > 50, "the map has moved on");

        Game.ReleaseAt(berlin);
        Assert.Equal(new CitySelected(Game.City("Berlin")), Selected);
    }

    [Fact]
    public void WhatIsGoneByTheReleaseIsNotClickedWhileTheOwnCountryStillIs()
    {
        var route = Game.Connect("Berlin", "Munich");
        // Waits until the plane is over 80 units from Berlin, keeping the press away from the
        // city.
        Game.PlayUntil(() => route.planes[0].IsVisible && Vector2.Distance(At("Berlin"), View.ToCanvas(route.planes[0].WorldPosition)) > 80);
        var (plane, changes) = (View.ToCanvas(route.planes[0].WorldPosition), 0);
        View.Selection.Changed.Listen(Game.Game, _ => changes++);
        Game.MovePointer(plane);
        Game.PressAt(plane);
        route.planes[0].RemovePlane();
        Game.ReleaseAt(plane);
        Assert.Equal(0, changes);

        Game.ClickCity("Hamburg");
        Game.ClickAt(At("Hamburg") + new Vector2(0, 150));
        Assert.Null(Selected);
    }

    [Theory]
    [InlineData("an overfull city")]
    [InlineData("a country's opening")]
    public void TheCameraWaitsForTheHandToLiftBeforeAMoveOfItsOwn(string cause)
    {
        var empty = At("Berlin") + new Vector2(0, 120);
        Game.MovePointer(empty);
        Game.PressAt(empty);
        if (cause == "an overfull city")
            Game.Overcrowd("Munich", destination: "Hamburg");
        else
            Game.World.CameraWanted.Raise(Game.Country("Poland"));
        // Taken after the cause is raised, so the second that follows must leave the position
        // exactly equal.
        var before = View.Camera.Position;
        Game.Play(1);
        Assert.Equal((before, false), (View.Camera.Position, View.Camera.IsFlying));

        Game.ReleaseAt(empty);
        Game.Step();
        Assert.True(View.Camera.IsFlying);
    }
}
