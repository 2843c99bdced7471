using Orvanta.Server.Data;
using Orvanta.Server.Protocol;

namespace Orvanta.Server.Pages;

/// <summary>"spendings.php": a ledger of what ballots went on, one entry for each charge taken. It changes no balance.</summary>
public sealed class SpendingsPage(Accounts accounts, Logins logins, Payments payments, TimeProvider clock)
{
    static readonly string[] Objects = ["Mayor", "Exchange", "Rename", "Plane", "City", "Route", "NewRoute", "Country", "Purge"];

    public Reply Answer(ActionRequest request)
    {
        var account = logins.RequireLogin(accounts.Named(request.Username), request);
        var what = request.Text("object");
        if (!request.IsPost || !Objects.Contains(what)) throw new RefusedException(Refusal.BadRequest);

        // A purge is reported with a minus sign, everything else without.
        var amount = Math.Abs(request.SignedNumber("amount", int.MinValue, int.MaxValue));
        var id = Payments.Id(request.SignedValue("charge"));
        if (id.Length > 0)
            payments.NoteSpending(account, id, amount, what, clock.GetUtcNow());
        else
            accounts.NoteSpending(account, amount, what, clock.GetUtcNow(), id);
        return new Reply();
    }
}
