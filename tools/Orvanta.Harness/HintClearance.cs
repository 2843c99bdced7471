using Orvanta.Game.Scenarios.Tutorial.Hints;
using Orvanta.Game.Scenes;
using Orvanta.Game.World.Map;

namespace Orvanta.Harness;

/// <summary>
/// What the tutorial's pointers and the cards over its map keep clear of, picture by picture: a pointer at a route has no
/// plane under its tip and covers no city's name, a hand that drags covers no city's name anywhere on its way, those of the
/// cities that it drags between included, and the cards that the HUD shows under its top row cover none of the open
/// cities' names. Add it to a tutorial to have every frame checked.
/// </summary>
public sealed class HintClearance(TestGame game) : Component
{
    /// <summary>A plane's picture at the tutorial's zooms, around its middle, with its outline.</summary>
    const float PlaneRadius = 28;

    readonly HashSet<string> _faults = [];

    /// <summary>Every fault seen so far, each once, with the stage at which it was first seen.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>What the picture now on the screen gets wrong; nothing while a window holds the game up.</summary>
    public static IEnumerable<string> Check(TestGame game)
    {
        if (game.Runtime.Stage.Scene is not RunningGame)
            yield break;

        var (runtime, map) = (game.Runtime, game.Map);
        runtime.Stage.LayOut();
        if (runtime.Stage.Descendants().OfType<Modal>().Any(modal => modal.IsLive))
            yield break;

        var names = map.CityMarks().Where(mark => mark.Name is not null).Select(mark => (mark.City.name, Name: mark.Name!.Value)).ToList();
        var planes = game.Simulation.Routes.PlaneWaysList.SelectMany(route => route.planes).Where(plane => plane.IsVisible)
            .Select(plane => map.ToCanvas(plane.WorldPosition)).ToList();
        var hints = game.Game.Tutorial?.Descendants().OfType<Hint>().Where(hint => hint.IsLive && hint.IsShowing) ?? [];
        foreach (var hint in hints)
        {
            if (hint is TapHint tap)
            {
                foreach (var spot in tap.Spots.Where(spot => map.TargetAt(spot) is RouteSelected))
                {
                    if (planes.Exists(plane => Vector2.Distance(plane, spot) < PlaneRadius))
                        yield return "the pointer at a route has a plane under its tip";
                    foreach (var covered in Covered(PointerArt.Parts(spot, runtime.IsHandheld)))
                        yield return $"the pointer at a route covers {covered}'s name";
                }
            }
            else if (hint is DragHint { Hand: { } hand })
            {
                foreach (var covered in Covered(hand))
                    yield return $"the hand that drags covers {covered}'s name";
            }
        }

        var hud = game.Game.Hud;
        foreach (var tile in ((Widget[])[hud.LeftColumn, hud.RightColumn]).SelectMany(column => column.Children.ToArray()).OfType<Widget>())
        {
            if (tile.IsLive)
            {
                foreach (var covered in Covered((tile.ShownBounds, SKRect.Empty)))
                    yield return $"a card under the HUD covers {covered}'s name";
            }
        }

        // A pointer by its two parts, which may lie close beside a name with the corner between them over it.
        IEnumerable<string> Covered((SKRect Tip, SKRect Body) area) =>
            names.Where(name => name.Name.IntersectsWith(area.Tip) || name.Name.IntersectsWith(area.Body)).Select(name => name.name);
    }

    protected override void Update()
    {
        foreach (var fault in Check(game))
        {
            if (_faults.Add(fault))
                Faults.Add($"stage {game.Game.Tutorial?.Stage}: {fault}");
        }
    }
}
