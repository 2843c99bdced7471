using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Hud;

/// <summary>The player's money, red while it is a debt.</summary>
/// <remarks>
/// Shown rounded down, as prices are rounded up, so that a purchase refused for want of a fraction never shows money enough.
/// </remarks>
public sealed class MoneyPill : Row
{
    readonly GameData _money;
    readonly Label _amount = new(Theme.Title);
    double? _shown;

    public MoneyPill(GameData money) : base(14)
    {
        _money = money;
        (Name, Height, MinWidth) = ("money", GameHud.PillHeight, 270);
        (Fill, Radius, HasShadow, Padding) = (Theme.Paper, Pill, true, new Insets(Left: 16, Right: 30));
        AddRange([new Icon(IconSet.Coin, 48), _amount]);
        MoneyView();
    }

    // Once a frame and not at each change: a late game takes dozens of fares in one.
    protected override void Update() => MoneyView();

    void MoneyView()
    {
        var money = _money.Money;
        if (money != _shown)
            (_shown, _amount.Text, _amount.Color) = (money, GameData.GetStringNumber(Math.Floor(money)), money < 0 ? Theme.Danger : Theme.Ink);
    }
}
