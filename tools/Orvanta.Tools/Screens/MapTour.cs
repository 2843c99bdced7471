/*
 * Drives games into prepared map states and has the album photograph them. One game is built by
 * hand from a few countries and routes and goes from drawing a route, through each palette, to an
 * overcrowded city. Three others take a sample world and differ in world and zoom. Every game
 * starts with the album's setup and is disposed before the next begins.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World.Map;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The game's map, from one small country to the whole world late in a game.</summary>
sealed class MapTour : ITour
{
    public void Run(Album album)
    {
        FirstRoutes(album);
        GrownWorld(album, SampleWorld.Mid, "map-mid", zoom: 0.16f);
        GrownWorld(album, SampleWorld.Late, "map-late-region", zoom: 0.16f);
        GrownWorld(album, SampleWorld.Late, "map-late-world", zoom: 1);
    }

    static void FirstRoutes(Album album)
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge(), album.Setup);
        foreach (var country in new[] { "France", "Poland", "Netherlands" })
            game.World.Countries.UnLockCountry(game.Country(country));
        string[] stops = ["Paris", "Amsterdam", "Hamburg", "Berlin", "Frankfurt", "Stuttgart", "Warsaw", "Berlin"];
        foreach (var city in stops.Append("Munich").Append("Cologne"))
            game.World.Cities.ShowCity(game.City(city));
        // The loop pairs neighbours in the list, so level 1 joins Paris to Amsterdam and level 7
        // joins Warsaw back to Berlin, each with one plane that is given the same number.
        for (var level = 1; level < stops.Length; level++)
            game.Simulation.Routes.RestorePlaneWay(game.City(stops[level - 1]), game.City(stops[level]), [new PlaneSnapshot(level, true, 1, [])]);
        game.Simulation.Registry.BlockCity(game.City("Cologne"));
        game.Play(1.5);

        game.Map.Camera.JumpTo(game.City("Frankfurt").WorldPosition + new Vector2(0.8f, 1), 0.075f);
        // The press is held while the pointer moves on, so the picture catches a route being
        // drawn; the release further down ends it.
        game.PressAt(game.Map.ToCanvas(game.City("Paris").WorldPosition));
        game.MovePointer(game.Map.ToCanvas(game.Country("Switzerland").Map.LabelPosition));
        game.Map.PlayLevelUp(game.City("Hamburg"));
        album.Snap(game, "map-drawing", settleSeconds: 0.3);
        game.Map.DisablePopUp();
        game.ReleaseAt(Vector2.Zero);

        game.Map.ShowGoal(game.Country("Belgium"));
        game.City("Berlin").RestorePassengers(game.City("Munich"), game.City("Berlin").Capacity / 2);
        game.City("Paris").RestorePassengers(game.City("Munich"), game.City("Paris").Capacity * 9 / 10);
        game.Play(1);
        // Index comes before Reverse so that each palette keeps its own number, and the walk ends
        // on palette 0, which the countdown picture then uses.
        foreach (var (index, palette) in PaletteManager.Palettes.Index().Reverse())
        {
            game.App.Palettes.SetPaletteIndex(index);
            album.Snap(game, $"map-palette-{index}-{palette.LocalizationKey.Split(':')[1].ToLowerInvariant()}", settleSeconds: 0.1);
        }

        game.Overcrowd("Amsterdam");
        album.Snap(game, "map-countdown", settleSeconds: 1.3);
    }

    static void GrownWorld(Album album, SampleWorld world, string name, float zoom)
    {
        using var game = TestGame.FreeMode(album.Setup);
        world.BuildIn(game.Simulation);
        game.Map.Camera.JumpTo(zoom < 1 ? game.City("Berlin").WorldPosition : new Vector2(0, 8), zoom);
        album.Snap(game, name, settleSeconds: 3);
    }
}
