/*
 * Pictures the map before and after a city's panel opens, using a new game for each of three
 * cities so that no panel or zoom carries over.
 */
using Orvanta.Game.World.Map;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>City panels opened in the crowded west of Germany, from near and from the player's own view.</summary>
sealed class CrowdedMapTour : ITour
{
    public void Run(Album album)
    {
        foreach (var (city, closer) in new[] { ("Cologne", 0.5f), ("Düsseldorf", 0.5f), ("Duisburg", 0.8f) })
        {
            using var game = TestGame.AllCountries(album.Setup);
            foreach (var opened in game.Country("Germany").cities.Take(10))
                game.World.Cities.ShowCity(opened);
            game.Play(1);
            // The queue is emptied before the current message is cancelled, so no waiting news can
            // take its place in the picture.
            game.Game.News.ClearQueue();
            game.Game.News.CancelMessage();
            game.Map.Camera.JumpTo(game.Map.Camera.Center, game.Map.Camera.Zoom * closer);
            var name = $"crowded-{city.ToLowerInvariant()}";
            album.Snap(game, $"{name}-before", settleSeconds: 0.3);
            game.Map.Selection.Select(new CitySelected(game.City(city)));
            album.Snap(game, name, settleSeconds: 0.6);
        }
    }
}
