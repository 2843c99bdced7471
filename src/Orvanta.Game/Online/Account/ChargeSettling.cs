using System.Globalization;
using System.Security.Cryptography;
using Orvanta.Game.Online.Protocol;
using Orvanta.Game.Saves;
using static Orvanta.Game.Online.Protocol.EnumWebLeaderboardAction;

namespace Orvanta.Game.Online.Account;

/// <summary>How a charge ended, by what the server holds.</summary>
public enum ChargeEnd
{
    Taken,
    NotTaken,

    /// <summary>Taken for a purchase that could no longer be given, and given back.</summary>
    Returned,
}

/// <summary>A charge that the game names, so that the server takes it once however often it is sent, and can be asked after it.</summary>
/// <param name="Reported">The amount for the server's ledger.</param>
/// <param name="Owner">The account that made it; empty for one that an older version stored.</param>
/// <param name="Seat">The city whose mayor seat it buys.</param>
public sealed record NamedCharge(string Id, int Ballots, string Spending, int Reported, string Owner = "", int? Seat = null)
{
    public static NamedCharge New(int ballots, string spending, int? reported = null) =>
        new(RandomNumberGenerator.GetHexString(24, lowercase: true), ballots, spending, reported ?? ballots);
}

/// <summary>
/// Settles every charge by what the server holds, for the account that made it. One whose answer was lost is asked after
/// until the server says whether it took it; one that a game was left with, and a spending that got no answer, wait for the
/// next login of their account, and a charge is given back then if it was taken for something that can no longer be given.
/// Charges on their way are kept in the preferences, so that leaving the game loses none.
/// </summary>
public sealed class ChargeSettling(AuthorizationUserComponent auth, SettingsStore preferences) : Component
{
    const string Key = "pendingCharges";
    const string SeatsKey = "settledSeats";
    const int RetrySeconds = 5;

    /// <summary>The charges that this run is settling or entering now; any other that is kept waits for a login.</summary>
    readonly HashSet<string> _busy = [];

    /// <summary>The name of this run's account at its last login. A run has one account, whose name may change.</summary>
    string? _account;

    /// <summary>A seat that a game was left with has been settled as bought; <see cref="TakeSettledSeats"/> has it.</summary>
    public Signal SeatsSettled { get; } = new();

    /// <summary>Sends a charge and tells <paramref name="ended"/> how it ended, and whether its answer had been lost.</summary>
    /// <param name="send">Sends the charge, with its id.</param>
    /// <param name="read">True when the reply says that the charge was taken, false when it was refused, null when it says neither.</param>
    /// <param name="wanted">Whether what the charge buys can still be given.</param>
    public void Pay(NamedCharge charge, Action<Action<WebReply>> send, Func<WebReply, bool?> read, Func<bool> wanted,
        Action<ChargeEnd, bool> ended)
    {
        if (!auth.IsOnline)
        {
            ended(ChargeEnd.NotTaken, false);
            return;
        }

        charge = charge with { Owner = auth.username };
        _busy.Add(charge.Id);
        Keep(charge, given: false);
        send(reply =>
        {
            switch (read(reply))
            {
                case true when wanted():
                    Finish(charge, ChargeEnd.Taken, wasLost: false, ended);
                    break;
                case false:
                    Finish(charge, ChargeEnd.NotTaken, wasLost: false, ended);
                    break;
                default:
                    Run(Settle(charge, wanted, end => Finish(charge, end, wasLost: true, ended)));
                    break;
            }
        });
    }

    /// <summary>
    /// Settles what the account that has just logged in left on its way: charges of an earlier run, whose purchases can no
    /// longer be given here but a seat's, and spendings that got no answer.
    /// </summary>
    public void SettleLeftOver()
    {
        if (_account is { } former && former != auth.username)
        {
            // Renamed since: what the account left on its way is still its own.
            Write(Stored().Select(kept =>
                kept.Charge.Owner == former ? kept with { Charge = kept.Charge with { Owner = auth.username } } : kept));
        }
        _account = auth.username;

        foreach (var (stored, given) in Stored().Where(stored => IsOwn(stored.Charge) && _busy.Add(stored.Charge.Id)).ToList())
        {
            // One that an older version kept says not whose it was: it goes to the first account that logs in.
            var charge = stored with { Owner = auth.username };
            if (stored.Owner.Length == 0)
                Keep(charge, given);
            if (given)
            {
                EnterSpending(charge);
                continue;
            }

            Run(Settle(charge, () => false, end =>
            {
                if (end == ChargeEnd.Taken)
                {
                    // A seat or a name, which the server gave itself.
                    if (charge.Seat is { } city)
                        OweSeat(city, charge.Ballots);
                    Given(charge);
                    auth.SetError(Tr("Ballots:Settled", charge.Ballots));
                    return;
                }

                Forget(charge);
                if (end == ChargeEnd.Returned)
                    auth.SetError(Tr("Ballots:Returned", charge.Ballots));
            }));
        }
    }

    /// <summary>The seats, as city codes and prices, that were settled as bought since a game last took them.</summary>
    public List<(int City, int Price)> TakeSettledSeats()
    {
        var seats = SettledSeats();
        if (seats.Count > 0)
            preferences.SetString(SeatsKey, "");
        return seats;
    }

    void Finish(NamedCharge charge, ChargeEnd end, bool wasLost, Action<ChargeEnd, bool> ended)
    {
        if (end != ChargeEnd.Taken)
        {
            Forget(charge);
            ended(end, wasLost);
            return;
        }

        Keep(charge, given: true);
        ended(end, wasLost);
        // After the purchase, which may give the account its new name.
        Given(charge);
    }

    /// <summary>Enters a charge that was taken in the ledger, as a charge of the account under the name that it now has.</summary>
    void Given(NamedCharge charge)
    {
        charge = charge with { Owner = auth.username };
        Keep(charge, given: true);
        EnterSpending(charge);
    }

    IEnumerable<Wait> Settle(NamedCharge charge, Func<bool> wanted, Action<ChargeEnd> ended)
    {
        while (true)
        {
            // A run has one account, which may change its name but not become another.
            yield return Wait.Until(() => auth.IsOnline);
            var giveBack = !wanted();
            WebReply? reply = null;
            auth.Ask(SETTLE_CHARGE, QueryText.Of($"&charge={charge.Id}&giveBack={(giveBack ? 1 : 0)}"), done => reply = done);
            yield return Wait.Until(() => reply is not null);

            var end = reply!.Value.Answer switch
            {
                { error_id: <= 0, message: "Taken" } => ChargeEnd.Taken,
                { error_id: <= 0, message: "NotTaken" } => ChargeEnd.NotTaken,
                { error_id: <= 0, message: "Returned" } => ChargeEnd.Returned,
                // A server that cannot be asked: what it holds is its balance, which the next coin reply brings.
                { error_id: AuthorizationUserComponent.BadRequest } => ChargeEnd.NotTaken,
                _ => (ChargeEnd?)null,
            };
            // Taken while the game was being left: asked again, to be given back.
            if (end is { } known && (known != ChargeEnd.Taken || giveBack || wanted()))
            {
                ended(known);
                yield break;
            }

            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    /// <summary>The server enters it once, however often it is sent; one that got no answer is sent again at the next login.</summary>
    void EnterSpending(NamedCharge charge) => auth.Ask(SET_SPENDINGS,
        QueryText.Of($"?amount={charge.Reported}&username={auth.username}&object={charge.Spending}&charge={charge.Id}"), reply =>
        {
            _busy.Remove(charge.Id);
            // A login that the server no longer knows is renewed, and the entry waits for the next one.
            if (reply.Answer is { error_id: not AuthorizationUserComponent.NotLoggedIn })
                Forget(charge);
        });

    bool IsOwn(NamedCharge charge) =>
        charge.Owner.Length == 0 || string.Equals(charge.Owner, auth.username, StringComparison.OrdinalIgnoreCase);

    void OweSeat(int city, int price)
    {
        var seats = SettledSeats().Append((City: city, Price: price)).Select(seat => FormattableString.Invariant($"{seat.City} {seat.Price}"));
        preferences.SetString(SeatsKey, string.Join('\n', seats));
        SeatsSettled.Raise();
    }

    List<(int City, int Price)> SettledSeats() =>
    [
        .. preferences.GetString(SeatsKey).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ') is [var city, var price]
                && int.TryParse(city, CultureInfo.InvariantCulture, out var code)
                && int.TryParse(price, CultureInfo.InvariantCulture, out var ballots)
                    ? (code, ballots)
                    : ((int, int)?)null)
            .OfType<(int, int)>(),
    ];

    void Keep(NamedCharge charge, bool given) =>
        Write([.. Stored().Where(stored => stored.Charge.Id != charge.Id), (charge, given)]);

    void Forget(NamedCharge charge)
    {
        _busy.Remove(charge.Id);
        Write([.. Stored().Where(stored => stored.Charge.Id != charge.Id)]);
    }

    /// <summary>
    /// One line a charge: its id, ballots, spending, amount for the ledger, whether it was given, its account and its seat's
    /// city. A line of an older version ends after whether it was given.
    /// </summary>
    List<(NamedCharge Charge, bool Given)> Stored() =>
    [
        .. preferences.GetString(Key).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Read).OfType<(NamedCharge, bool)>(),
    ];

    /// <summary>Null for a line that the preferences file lost or mangled.</summary>
    static (NamedCharge Charge, bool Given)? Read(string line)
    {
        if (line.Split(' ') is not [var id, var ballots, var spending, var reported, var state, .. var rest] || rest.Length > 2
            || !id.All(char.IsAsciiLetterOrDigit)
            || !int.TryParse(ballots, CultureInfo.InvariantCulture, out var taken)
            || !int.TryParse(reported, CultureInfo.InvariantCulture, out var entered))
            return null;

        int? seat = null;
        if (rest is [_, var city])
        {
            if (!int.TryParse(city, CultureInfo.InvariantCulture, out var code))
                return null;
            seat = code;
        }
        var owner = rest is [var name, ..] ? Uri.UnescapeDataString(name) : "";
        return (new NamedCharge(id, taken, spending, entered, owner, seat), state == "given");
    }

    void Write(IEnumerable<(NamedCharge Charge, bool Given)> charges)
    {
        var text = string.Join('\n', charges.Select(stored => Line(stored.Charge, stored.Given)));
        if (text.Length == 0)
            preferences.DeleteString(Key);
        else
            preferences.SetString(Key, text);
    }

    static string Line(NamedCharge charge, bool given) => FormattableString.Invariant(
        $"{charge.Id} {charge.Ballots} {charge.Spending} {charge.Reported} {(given ? "given" : "paying")} {Uri.EscapeDataString(charge.Owner)}")
        + (charge.Seat is { } city ? FormattableString.Invariant($" {city}") : "");
}
