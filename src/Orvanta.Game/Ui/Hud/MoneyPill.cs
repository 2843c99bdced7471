using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Hud;

/// <summary>The player's money, red while it is a debt.</summary>
public sealed class MoneyPill : Row
{
    readonly Label _amount = new(Theme.Title);

    public MoneyPill(GameData money) : base(14)
    {
        (Name, Height, MinWidth) = ("money", GameHud.PillHeight, 270);
        (Fill, Radius, HasShadow, Padding) = (Theme.Paper, Pill, true, new Insets(Left: 16, Right: 30));
        AddRange([new Icon(IconSet.Coin, 48), _amount]);
        MoneyView(money.Money);
        money.ChangeMoney.Listen(this, (_, now) => MoneyView(now));
    }

    void MoneyView(double money) =>
        (_amount.Text, _amount.Color) = (GameData.GetStringNumber(money), money < 0 ? Theme.Danger : Theme.Ink);
}
