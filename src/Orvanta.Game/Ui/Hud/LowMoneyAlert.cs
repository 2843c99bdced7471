using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Hud;

/// <summary>The tag beside the money that warns when little is left. The tutorial hands out its own money and never warns.</summary>
public sealed class LowMoneyAlert : Row
{
    const int Threshold = 200;

    public LowMoneyAlert(GameData money, GameMode mode) : base(8)
    {
        (Active, IgnoresPointer, Anchor) = (false, true, Anchor.Left);
        (Height, MaxWidth, Padding, Fill, Radius) = (44, 260, new Insets(Left: 12, Right: 18), Theme.Danger, Pill);
        Add(new Icon("alert-circle", 26, Theme.Paper));
        Add(new Label(Tr("Hud:LowMoney"), Theme.Strong with { Size = 20, Color = Theme.Paper }));
        money.ChangeMoney.Listen(this, (_, now) => Active = now <= Threshold && !mode.IsTutorial);
    }

    protected override void OnEnable() => this.PopIn();
}
