using Orvanta.Game.World.Map;
using Orvanta.Game.World.Map.Framing;

namespace Orvanta.Game.Ui.Panels;

/// <summary>
/// What the five panels share: a card with a title, a close button and one thing to buy. It reads the game afresh every
/// frame, so prices, events and the money need not tell it anything.
/// </summary>
public abstract class InfoPanel<TTarget> : WorldPopUp<TTarget> where TTarget : MapTarget
{
    /// <param name="buyName">The <see cref="Widget.Name"/> of the buy button.</param>
    protected InfoPanel(WorldView map, string buyName) : base(map)
    {
        CloseButton = new CloseButton(Close) { Margin = new Insets(Right: -12) };
        BuyButton = new ButtonFadeEnabler(buyName, () => Buy(Target!));
    }

    public CloseButton CloseButton { get; }
    public ButtonFadeEnabler BuyButton { get; }

    protected Label Title { get; } = new(Theme.Title) { Grow = 1 };

    protected void Build(Widget emblem, params Component[] body) =>
        Add(new Card([new Row(14, emblem, Title, CloseButton), .. body]) { Width = 470, Gap = 14, Padding = (28, 26) });

    protected abstract void Buy(TTarget target);

    /// <summary>Brings up to date whatever can change while the panel is open.</summary>
    protected abstract void Refresh(TTarget target);

    /// <summary>Sets what stays the same while the panel is open.</summary>
    protected abstract void Filling(TTarget target);

    protected sealed override void Fill(TTarget target)
    {
        Filling(target);
        Refresh(target);
    }

    protected sealed override void Update()
    {
        if (Map.Selection.Current is TTarget { IsGone: false } target)
            Refresh(target);
    }

    /// <summary>Goes over to another thing's panel, as a click on it would.</summary>
    protected void GoTo(MapTarget other)
    {
        if (Map.Gates.Select)
            Map.Selection.Select(other);
    }
}
