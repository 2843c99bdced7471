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
public sealed record NamedCharge(string Id, int Ballots, string Spending, int Reported)
{
    public static NamedCharge New(int ballots, string spending, int? reported = null) =>
        new(RandomNumberGenerator.GetHexString(24, lowercase: true), ballots, spending, reported ?? ballots);
}

/// <summary>
/// Settles every charge by what the server holds. One whose answer was lost is asked after until the server says whether it
/// took it; one that a game was left with is asked after at the next login, and given back if it was taken for something
/// that can no longer be given. Charges on their way are kept in the preferences, so that leaving the game loses none.
/// </summary>
public sealed class ChargeSettling(AuthorizationUserComponent auth, SettingsStore preferences) : Component
{
    const string Key = "pendingCharges";
    const int RetrySeconds = 5;

    readonly HashSet<string> _known = [];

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

        _known.Add(charge.Id);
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

    /// <summary>Settles what an earlier run of the game left on its way. Nothing it bought can be given now.</summary>
    public void SettleLeftOver()
    {
        foreach (var (charge, given) in Stored().Where(stored => _known.Add(stored.Charge.Id)).ToList())
        {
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
                    Keep(charge, given: true);
                    EnterSpending(charge);
                    auth.SetError(Tr("Ballots:Settled", charge.Ballots));
                    return;
                }

                Forget(charge);
                if (end == ChargeEnd.Returned)
                    auth.SetError(Tr("Ballots:Returned", charge.Ballots));
            }));
        }
    }

    void Finish(NamedCharge charge, ChargeEnd end, bool wasLost, Action<ChargeEnd, bool> ended)
    {
        if (end == ChargeEnd.Taken)
            Keep(charge, given: true);
        else
            Forget(charge);
        ended(end, wasLost);
        // After the purchase, which may give the account its new name.
        if (end == ChargeEnd.Taken)
            EnterSpending(charge);
    }

    IEnumerable<Wait> Settle(NamedCharge charge, Func<bool> wanted, Action<ChargeEnd> ended)
    {
        while (true)
        {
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
            // A login that the server no longer knows is renewed, and the entry waits for the next one.
            if (reply.Answer is { error_id: not AuthorizationUserComponent.NotLoggedIn })
                Forget(charge);
        });

    void Keep(NamedCharge charge, bool given) =>
        Write([.. Stored().Where(stored => stored.Charge.Id != charge.Id), (charge, given)]);

    void Forget(NamedCharge charge) => Write([.. Stored().Where(stored => stored.Charge.Id != charge.Id)]);

    /// <summary>One line a charge: its id, ballots, spending, amount for the ledger, and whether it was given.</summary>
    List<(NamedCharge Charge, bool Given)> Stored() =>
    [
        .. preferences.GetString(Key).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Read).OfType<(NamedCharge, bool)>(),
    ];

    /// <summary>Null for a line that the preferences file lost or mangled.</summary>
    static (NamedCharge Charge, bool Given)? Read(string line) =>
        line.Split(' ') is [var id, var ballots, var spending, var reported, var state]
        && id.All(char.IsAsciiLetterOrDigit)
        && int.TryParse(ballots, CultureInfo.InvariantCulture, out var taken)
        && int.TryParse(reported, CultureInfo.InvariantCulture, out var entered)
            ? (new NamedCharge(id, taken, spending, entered), state == "given")
            : null;

    void Write(IEnumerable<(NamedCharge Charge, bool Given)> charges)
    {
        var text = string.Join('\n', charges.Select(stored => FormattableString.Invariant(
            $"{stored.Charge.Id} {stored.Charge.Ballots} {stored.Charge.Spending} {stored.Charge.Reported} {(stored.Given ? "given" : "paying")}")));
        if (text.Length == 0)
            preferences.DeleteString(Key);
        else
            preferences.SetString(Key, text);
    }
}
