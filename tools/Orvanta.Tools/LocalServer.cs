using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Orvanta.Game;
using Orvanta.Harness;
using Orvanta.Server;

namespace Orvanta.Tools;

/// <summary>A stand-in server with an empty database, which offers a newer version of the game.</summary>
sealed class LocalServer : IDisposable
{
    public const string Link = "https://example.org";

    readonly TemporaryFolder _folder = new();
    readonly WebApplication _server;

    public LocalServer()
    {
        _server = GameServer.Build(
            ["--urls=http://127.0.0.1:0", $"--database={_folder.Path}/server.db", "--latestVersion=99.0", "--Logging:LogLevel:Default=None"],
            TimeProvider.System);
        _server.Start();
        var settings = AppSettings.Load(TestHost.Content);
        Settings = settings with
        {
            ServerUrl = _server.Urls.Single(),
            Online = settings.Online with { StoreLink = Link, PrivacyPolicyLink = Link, ChatLink = Link, MicroblogLink = Link },
        };
    }

    /// <summary>Those of a game that uses this server and has every link set.</summary>
    public AppSettings Settings { get; }

    public void Dispose()
    {
        ((IDisposable)_server).Dispose();
        _folder.Dispose();
    }
}
