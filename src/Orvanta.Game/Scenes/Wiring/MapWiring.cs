using Orvanta.Atlas;
using Orvanta.Game.Online;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>What the map needs of the folders above it: a place in the save for its camera, and a way to say no.</summary>
static class MapWiring
{
    public static void Attach(RunningGame game)
    {
        game.Saves.Parts.Add(new SavedCamera(game.Map.Camera));
        game.Map.SmallCountryRefused.Listen(game,
            country => ErrorPanel.Instance?.Show(Tr("FreeMode:SmallCountry", country.Map.DisplayName)));
    }

    sealed class SavedCamera(MapCamera camera) : ISavedPart
    {
        public void Save(SaveObject save)
        {
            save.cameraPosition = new CameraPos(camera.Center.X, camera.Center.Y, camera.Depth);
            save.orthosize = camera.OrthographicSize;
        }

        public void Load(SaveObject save) =>
            camera.Position = new Vector3(save.cameraPosition.X, save.cameraPosition.Y, save.cameraPosition.Z);
    }
}
