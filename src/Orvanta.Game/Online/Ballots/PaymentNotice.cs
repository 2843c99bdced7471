namespace Orvanta.Game.Online.Ballots;

/// <summary>
/// Tells the player, in a window that waits for the server to take ballots, that the payment is on its way. Greyed buttons
/// alone look like a game that hangs.
/// </summary>
public sealed class PaymentNotice : Row
{
    public PaymentNotice() : base(16)
    {
        (Padding, Radius, Fill, Active) = (new Insets(20, 12, 20, 12), Theme.CardRadius, Theme.SoftFill, false);
        AddRange(
        [
            new Icon("send-clock", 36, Theme.Accent),
            new Label(Tr("Ballots:OnItsWay"), Theme.Caption) { Grow = 1, Wraps = true },
        ]);
    }
}
