/*
 * Builds the web application: one Database, the stores on top of it and the page objects that use
 * them, each page bound to a route. The handlers mapped by Build share these same objects across
 * requests. An answer is computed inside database.Atomically and written to the response only
 * afterwards; a RefusedException becomes an error reply, as JSON in MapActions or as plain text
 * with status 400 in MapForm.
 */
using Orvanta.Server.Data;
using Orvanta.Server.Pages;
using Orvanta.Server.Protocol;

namespace Orvanta.Server;

/// <summary>Puts the stand-in server together: its settings, its database and its pages.</summary>
public static class GameServer
{
    /// <summary>
    /// In bytes. Reading a form body beyond this throws an IOException, which FormRequest.Read
    /// turns into a BadRequest refusal.
    /// </summary>
    const int LongestBody = 4096;

    public static WebApplication Build(string[] args, TimeProvider clock)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var settings = builder.Configuration.Get<ServerSettings>() ?? new ServerSettings();
        builder.WebHost.UseUrls(settings.Urls).ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LongestBody);
        // The framework's request log would print addresses, and addresses carry tokens.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // A factory, not a ready instance, leaves it to the container to create the database and
        // to dispose of it with the app.
        builder.Services.AddSingleton(_ => new Database(settings.Database));

        var app = builder.Build();
        // Resolving it here creates the database during Build, so an error in its constructor
        // stops the start and not the first request.
        var database = app.Services.GetRequiredService<Database>();
        var accounts = new Accounts(database, settings.StartBallots);
        var logins = new Logins(database, clock, TimeSpan.FromHours(settings.RenameHours));
        var seats = new Seats(database, accounts, settings.FreeSeatPrice, clock);
        var payments = new Payments(database, accounts);
        var forms = new FormPages(accounts, logins, seats, payments, Version.Parse(settings.LatestVersion));

        MapActions(app, database, "login.php", new LoginPage(accounts, logins, new Scores(database)).Answer);
        MapActions(app, database, "mayor.php", new MayorPage(accounts, logins, seats, payments).Answer);
        MapActions(app, database, "spendings.php", new SpendingsPage(accounts, logins, payments, clock).Answer);
        MapForm(app, database, "Authorization_android_user.php", forms.CheckAccount);
        MapForm(app, database, "Register_android_users.php", forms.Register);
        MapForm(app, database, "change_user_name.php", forms.Rename);
        MapForm(app, database, "version.php", forms.CheckVersion);
        // Reads no field, yet MapForm still demands a form, so a post without one gets status 400.
        MapForm(app, database, "colorblind_data.php", _ => "0");
        return app;
    }

    /// <summary>
    /// A refusal keeps HTTP status 200 and shows only in error_id: NotLoggedIn, for example, gives
    /// 2, while success leaves it at 0.
    /// </summary>
    static void MapActions(WebApplication app, Database database, string page, Func<ActionRequest, Reply> answer) =>
        app.MapMethods(page, [HttpMethods.Get, HttpMethods.Post], context =>
        {
            Reply reply;
            try
            {
                // The catch stands outside Atomically, so a refusal passes through it first and
                // the changes are undone before the error reply is made.
                reply = database.Atomically(() => answer(new ActionRequest(context)));
            }
            catch (RefusedException refused)
            {
                reply = new Reply { ErrorId = (int)refused.Reason };
            }
            return context.Response.WriteAsJsonAsync(reply, ReplyJson.Default.Reply);
        });

    static void MapForm(WebApplication app, Database database, string page, Func<FormRequest, string> answer) =>
        app.MapPost(page, async context =>
        {
            string text;
            try
            {
                // The body is awaited before Atomically, which takes a synchronous function, so a
                // slow upload does not hold up database work.
                var form = await FormRequest.Read(context);
                text = database.Atomically(() => answer(form));
            }
            catch (RefusedException refused)
            {
                // On these pages any text may pass for a name, so only the status can say "no".
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                text = $"Error {(int)refused.Reason}";
            }
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(text);
        });
}
