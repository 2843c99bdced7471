using Orvanta.Game.Ui.Panels;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>
/// Holds off the controls of the map's panels that the stage does not ask for, so that they look disabled and a press on
/// them does nothing. Closing a panel, its tabs, drawing a route and the sales that the purse allows stay free.
/// </summary>
sealed class TutorialControls(MapPanels panels) : Component
{
    /// <summary>The button that the stage asks the player to press; none while it asks for no press in a panel.</summary>
    public Widget? Allowed { get; set; }

    protected override void Update()
    {
        foreach (var buy in (ButtonFadeEnabler[])[panels.City.BuyButton, panels.Route.BuyButton, panels.Plane.BuyButton, panels.Country.BuyButton])
            buy.Locked = buy != Allowed;

        // The ways from one panel into another: a destination, a route of the city, a plane of the route.
        foreach (var link in ((Widget[])[panels.City, panels.Route]).SelectMany(panel => panel.Descendants().OfType<Pressable>()))
        {
            if (link is not Button)
                link.Interactable = link == Allowed;
        }
    }
}
