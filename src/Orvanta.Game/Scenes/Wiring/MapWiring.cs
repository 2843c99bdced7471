using Orvanta.Atlas;
using Orvanta.Game.Online;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>What the map needs of the folders above it: a place in the save for its camera, a way to say no, and where the HUD lies.</summary>
static class MapWiring
{
    /// <summary>The room between the HUD and what the camera shows under it, so that nothing seems to touch the pills.</summary>
    const float UnderHudGap = 24;

    public static void Attach(RunningGame game)
    {
        game.Map.Camera.Covered = new Insets(Top: game.Hud.TopRowBottom + UnderHudGap);
        game.Map.HudParts = () => game.Hud.TopRow;
        game.Saves.Parts.Add(new SavedCamera(game.Map));

        // With the whole world back, and before the load collects what it made, so that what the search leaves goes with the rest.
        game.Saves.Rebuilt.Listen(game, game.Map.ClearTheViewLeft);
        game.Map.SmallCountryRefused.Listen(game,
            country => ErrorPanel.Instance?.Show(Tr("FreeMode:SmallCountry", country.Map.DisplayName)));
    }

    sealed class SavedCamera(WorldView map) : ISavedPart
    {
        (CameraPos Position, float Size)? _left;

        public void Save(SaveObject save)
        {
            // Until the player moves the camera, the game is saved with the view it was left with, not as this screen shows it.
            var camera = map.Camera;
            (save.cameraPosition, save.orthosize) = map.IsAsLoaded && _left is { } left ? left
                : (new CameraPos(camera.Center.X, camera.Center.Y, camera.Depth), camera.OrthographicSize);
        }

        public void Load(SaveObject save)
        {
            _left = (save.cameraPosition, save.orthosize);
            map.Camera.Position = new Vector3(save.cameraPosition.X, save.cameraPosition.Y, save.cameraPosition.Z);
        }
    }
}
