using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Hosting;
using Orvanta.Game;
using Orvanta.Game.Model;

namespace Orvanta.Server.Tests;

/// <summary>A calendar that stands still until a test moves it.</summary>
sealed class TestClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>How the answer to a request is lost.</summary>
public enum Loss
{
    /// <summary>The request never reaches the server.</summary>
    Unsent,

    /// <summary>The server does the request, and the connection closes before its answer.</summary>
    Closed,

    /// <summary>The server does the request, and its answer comes after the game has given up waiting.</summary>
    Late,

    /// <summary>The server does the request, and something on the way answers with a page of its own.</summary>
    Html,
}

/// <summary>The real server on a loopback port, with a tap on the wire in front of it.</summary>
sealed class TestServer : IDisposable
{
    readonly TemporaryFolder _folder = new();
    readonly WebApplication _app;

    public TestServer(params string[] options)
    {
        _app = GameServer.Build(
            ["--urls", "http://127.0.0.1:0", "--database", DatabaseFile, "--Logging:LogLevel:Default", "None", .. options], Clock);
        _app.Use(Tap);
        _app.Start();
    }

    public TestClock Clock { get; } = new();
    public string Url => _app.Urls.Single();
    public AppSettings GameSettings => AppSettings.Load(TestHost.Content) with { ServerUrl = Url };
    public string DatabaseFile => Path.Combine(_folder.Path, "server.db");

    /// <summary>Every request as "METHOD /page?query body".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Answers in the server's place, for the requests that <see cref="FaultyPage"/> picks.</summary>
    public RequestDelegate? Fault { get; set; }

    /// <summary>Requests wait for this before they go on, to the server or to <see cref="Fault"/>.</summary>
    public Task Held { get; set; } = Task.CompletedTask;

    /// <summary>The next request whose line holds the piece is answered into nothing, in the given way.</summary>
    public (string Page, Loss How)? LoseAnswer { get; set; }

    /// <summary>Longer than any game waits in a test.</summary>
    public static TimeSpan Lateness => TimeSpan.FromSeconds(8);

    /// <summary>A piece of the address; empty for every request.</summary>
    public string FaultyPage { get; set; } = "";

    public static RequestDelegate Answers(string text, int status = 200) => context =>
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(text);
    };

    public static Task IsDown(HttpContext context)
    {
        context.Abort();
        return Task.CompletedTask;
    }

    /// <summary>The whole game, signed in to this server under a new name.</summary>
    public TestGame Join(string name, GameMode? mode = null)
    {
        var game = new TestGame(mode ?? GameMode.AllCountries(), settings: GameSettings);
        game.SignIn(game.App.Online, name);
        return game;
    }

    public int BallotsOf(string name)
    {
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT ballots FROM accounts WHERE name = $name";
        query.Parameters.AddWithValue("$name", name);
        return Convert.ToInt32(query.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Renames an account as another device of its player would.</summary>
    public void RenameElsewhere(string from, string to)
    {
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var update = connection.CreateCommand();
        update.CommandText = "UPDATE accounts SET name = $to WHERE name = $from";
        update.Parameters.AddWithValue("$to", to);
        update.Parameters.AddWithValue("$from", from);
        Assert.Equal(1, update.ExecuteNonQuery());
    }

    /// <summary>Changes the file as an older server left it.</summary>
    public void Write(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var change = connection.CreateCommand();
        change.CommandText = sql;
        change.ExecuteNonQuery();
    }

    /// <summary>The ledger, as "amount object" in the order of entry.</summary>
    public List<string> Spendings()
    {
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT amount, object FROM spendings ORDER BY rowid";
        using var rows = query.ExecuteReader();
        List<string> spendings = [];
        while (rows.Read())
            spendings.Add($"{rows.GetInt64(0)} {rows.GetString(1)}");
        return spendings;
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
        _folder.Dispose();
    }

    async Task Tap(HttpContext context, RequestDelegate server)
    {
        var request = context.Request;
        request.EnableBuffering();
        var body = request.ContentLength < 1000 ? await new StreamReader(request.Body).ReadToEndAsync() : "";
        request.Body.Position = 0;
        var line = $"{request.Method} {request.GetEncodedPathAndQuery()} {body}".TrimEnd();
        Requests.Enqueue(line);
        await Held;
        if (LoseAnswer is { } loss && line.Contains(loss.Page))
        {
            LoseAnswer = null;
            await Lose(context, server, loss.How);
            return;
        }
        await (Fault is { } fault && line.Contains(FaultyPage) ? fault : server)(context);
    }

    static async Task Lose(HttpContext context, RequestDelegate server, Loss how)
    {
        if (how == Loss.Unsent)
        {
            context.Abort();
            return;
        }

        var (wire, answer) = (context.Response.Body, new MemoryStream());
        context.Response.Body = answer;
        await server(context);
        context.Response.Body = wire;
        switch (how)
        {
            case Loss.Closed:
                context.Abort();
                break;
            case Loss.Late:
                await Task.Delay(Lateness);
                await wire.WriteAsync(answer.ToArray());
                break;
            case Loss.Html:
                context.Response.Clear();
                context.Response.StatusCode = StatusCodes.Status200OK;
                context.Response.ContentType = "text/html";
                await context.Response.WriteAsync("<html><body><h1>Bad gateway</h1></body></html>");
                break;
        }
    }
}
