using Orvanta.Game.Online.Account;

namespace Orvanta.Game.Online.Ballots;

/// <summary>The ballot balance, for the corner of a window that spends ballots.</summary>
public sealed class BallotCount : Row
{
    public const string Symbol = "vote";

    public BallotCount(AuthorizationUserComponent auth) : base(8)
    {
        (Height, Padding, Radius, Fill) = (52, (18, 0), Pill, Theme.SoftFill);
        AddRange([new Icon(Symbol, 30, Theme.Accent), new Label(Live(() => Formatted(auth.userCoins)), Theme.Action)]);
    }
}
