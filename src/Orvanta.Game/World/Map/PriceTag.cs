using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>The live price over the end of a dragged route, red when the money falls short.</summary>
public sealed class PriceTag : Widget
{
    readonly WorldView _view;
    readonly GameData _money;
    readonly Label _price;
    readonly Row _pill;

    internal PriceTag(WorldView view, GameData money)
    {
        _view = view;
        _money = money;
        IgnoresPointer = true;
        _price = new Label(Live(() => InlineIcon(IconSet.Coin) + $" {GameData.GetStringNumber(Price ?? 0)}"), Theme.Action);
        _pill = Add(new Row(_price)
        {
            Active = false,
            Fill = Theme.Paper,
            Radius = Box.Pill,
            HasShadow = true,
            Padding = new Insets(14, 8, 20, 8),
        });
    }

    int? Price => _view.RouteDrawing.Drawn?.Price;

    protected override void Update()
    {
        _pill.Active = Price is not null;
        _price.Color = Price > _money.Money ? Theme.Danger : Theme.Ink;
    }

    protected override void ArrangeContent(SKRect area)
    {
        if (_view.RouteDrawing.Drawn is not { } drawn)
            return;

        // It floats clear of a snapped city's name, and on a handheld of the finger too.
        var lift = Runtime.IsHandheld ? 130 : drawn.Magnet is null ? 52 : 92;
        var size = _pill.Measure(area.Extent());
        var corner = _view.ToCanvas(drawn.End) - size / 2 - new Vector2(0, lift);
        corner = Vector2.Clamp(corner, area.TopLeft(), area.TopLeft() + area.Extent() - size);
        _pill.Place(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
    }
}
