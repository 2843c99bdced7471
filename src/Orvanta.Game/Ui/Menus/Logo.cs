using Orvanta.Game.Ui.Menus.Decor;

namespace Orvanta.Game.Ui.Menus;

/// <summary>The game's name behind a plane that bobs a little.</summary>
public sealed class Logo(float scale = 1) : Row(16 * scale,
    new Icon("airplane", 72 * scale, Theme.Money) { new IconsMover { Rise = 5 * scale } },
    new Label("Orvanta", Theme.Display with { Size = 84 * scale, Color = Theme.Paper }));
