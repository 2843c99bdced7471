using Orvanta.Server.Data;
using Orvanta.Server.Protocol;

namespace Orvanta.Server.Pages;

/// <summary>The pages that take a plain form and answer with a fixed text, which games compare letter for letter.</summary>
public sealed class FormPages(Accounts accounts, Logins logins, Seats seats, Payments payments, Version latestVersion)
{
    const string Done = "0";
    const int LongestNewName = 20;
    const int RenamePrice = 1;

    public string CheckAccount(FormRequest form) =>
        accounts.WithUserId(UserId(form)) is { } account ? "Authorize\t" + account.Name : "NOT Authorize";

    public string Register(FormRequest form)
    {
        // A repeated registration is told the name that the account already has.
        if (accounts.WithUserId(UserId(form)) is { } account) return account.Name;
        if (NameProblem(form["userName"], Accounts.LongestName) is { } problem) return problem;

        accounts.CreateWithUserId(form["userName"], UserId(form));
        return Done;
    }

    public string Rename(FormRequest form)
    {
        var account = logins.RequireRecentLoginFrom(accounts.Named(form["userName"]), form.Address);
        // A named rename that was sent again after the name changed no longer finds the account by its old name.
        var id = Payments.Id(form.Optional("charge"));
        var newName = form["newUserName"];
        if (payments.WasTaken(account, id, Accounts.NewName, newName)) return Done;
        if (NameProblem(newName, LongestNewName) is { } problem) return problem;

        accounts.Charge(account, RenamePrice, Accounts.NewName, id);
        payments.Note(account, id, RenamePrice, Accounts.NewName, newName);
        accounts.Rename(account, newName);
        seats.MarkChanged();
        return Done;
    }

    public string CheckVersion(FormRequest form) => Version.TryParse(form["version"], out var version)
        ? version < latestVersion ? "Need update" : "Updated"
        : throw new RefusedException(Refusal.BadRequest);

    /// <summary>An empty id would let in every request that has no token.</summary>
    static string UserId(FormRequest form) =>
        form["userId"] is { Length: > 0 } id ? id : throw new RefusedException(Refusal.BadRequest);

    string? NameProblem(string name, int longest) => accounts.CheckName(name, longest) switch
    {
        Refusal.NameTaken => "username alredy exist",
        Refusal.NameLength => $"Nickname length must be between 3 and {longest}",
        Refusal.NameCharacters => "Only A-Z, a-z, 0-9 is available",
        _ => null,
    };
}
