using Orvanta.Game.Model;
using Orvanta.Game.Ui.Panels;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>Keeps the money where the stages need it, so that no spree and no sale can leave the player stuck.</summary>
sealed class TutorialPurse(Simulation simulation, MapPanels panels) : Component
{
    /// <summary>As many as the tutorial has the player build. The later stages need their planes and their fares.</summary>
    const int RoutesKept = 3;

    /// <summary>The price of what the stage asks for; money spent elsewhere is made up to it.</summary>
    public double Floor { get; set; } = double.MinValue;

    public double Cap { get; set; } = double.MaxValue;

    public void Release() => (Floor, Cap) = (double.MinValue, double.MaxValue);

    protected override void OnStart() => Run(CheckMoneyOvercap());

    protected override void Update()
    {
        var needsRoutes = simulation.Routes.PlaneWaysList.Count <= RoutesKept;
        panels.Route.SellButton.Locked = needsRoutes;
        panels.Plane.SellButton.Locked = needsRoutes && panels.Plane.Target?.Plane.PlaneMover.planes.Count == 1;
    }

    IEnumerable<Wait> CheckMoneyOvercap()
    {
        for (var data = simulation.GameData; ;)
        {
            yield return Wait.EndOfFrame;
            if (data.Money < Floor || data.Money > Cap)
                data.SetMoney(Math.Clamp(data.Money, Floor, Cap));
        }
    }
}
