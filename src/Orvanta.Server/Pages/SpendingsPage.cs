using Orvanta.Server.Data;
using Orvanta.Server.Protocol;

namespace Orvanta.Server.Pages;

/// <summary>"spendings.php": a ledger of what ballots went on, one entry for each charge taken. It changes no balance.</summary>
public sealed class SpendingsPage(Accounts accounts, Logins logins, TimeProvider clock)
{
    static readonly string[] Objects = ["Mayor", "Exchange", "Rename", "Plane", "City", "Route", "NewRoute", "Country", "Purge"];

    public Reply Answer(ActionRequest request)
    {
        var account = logins.RequireLogin(accounts.Named(request.Username), request);
        var what = request.Text("object");
        if (!request.IsPost || !Objects.Contains(what)) throw new RefusedException(Refusal.BadRequest);

        // A purge is reported with a minus sign, everything else without.
        accounts.NoteSpending(account, Math.Abs(request.SignedNumber("amount", int.MinValue, int.MaxValue)), what, clock.GetUtcNow());
        return new Reply();
    }
}
