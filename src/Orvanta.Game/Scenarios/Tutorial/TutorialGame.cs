using Orvanta.Game.Events;
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Hud;
using Orvanta.Game.Ui.Panels;
using Orvanta.Game.World;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>The parts of the running game that the tutorial steers and points at.</summary>
public sealed record TutorialGame(
    Simulation Simulation, WorldColorizer World, WorldView Map, GameHud Hud, MapPanels Panels, PaletteManager Palettes,
    MessageSystem News, EventManager Events);
