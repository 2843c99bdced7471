using System.Text;

namespace Orvanta.Game.Online.Protocol;

/// <summary>How one web request ended.</summary>
/// <param name="Reached">False when there was no connection, or no reply in time.</param>
/// <param name="Text">Null unless the server answered with a success status and a body of a sane size.</param>
/// <param name="Answer">The text as a reply record, if one was asked for and it reads as one.</param>
public readonly record struct WebReply(bool Reached, string? Text = null, ItemAnswer? Answer = null);

/// <summary>
/// The game's only web client. Its requests run off the main thread and never fail: every one ends in a
/// <see cref="WebReply"/> within the time limit. It logs nothing, because addresses carry the login token.
/// </summary>
public sealed class ServerClient : IDisposable
{
    /// <summary>A mayor table with every seat of the map taken is about a quarter of this.</summary>
    const int LargestReply = 4 * 1024 * 1024;

    readonly HttpClient _http;

    /// <param name="server">An address that passed <see cref="ReadAddress"/>.</param>
    public ServerClient(Uri server, TimeSpan timeLimit)
    {
        Server = server;
        // A redirect could take the token to another host, or off TLS.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = !server.IsLoopback };
        _http = new HttpClient(handler) { Timeout = timeLimit, MaxResponseContentBufferSize = LargestReply };
    }

    public Uri Server { get; }

    /// <summary>The folder that holds the server's pages; null unless it is reached over https or lies on this machine.</summary>
    public static Uri? ReadAddress(string serverUrl) =>
        Uri.TryCreate(serverUrl.TrimEnd('/') + "/", UriKind.Absolute, out var server) && server is { Query: "", Fragment: "" }
        && (server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback))
            ? server
            : null;

    /// <summary>Sends an action. Its reply is parsed off the main thread too: a mayor table can be large.</summary>
    public Task<WebReply> Ask(string address, bool post) => Task.Run(async () =>
    {
        var reply = await (post ? Send(HttpMethod.Post, address, Form([])) : Send(HttpMethod.Get, address, null));
        return reply.Text is null ? reply : reply with { Answer = ItemAnswer.Read(reply.Text) };
    });

    public Task<WebReply> PostForm(string page, (string Name, string Value)[] fields) =>
        Task.Run(() => Send(HttpMethod.Post, page, Form(fields)));

    public void Dispose() => _http.Dispose();

    static FormUrlEncodedContent Form((string Name, string Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    async Task<WebReply> Send(HttpMethod method, string address, HttpContent? body)
    {
        try
        {
            using var request = new HttpRequestMessage(method, new Uri(Server, address)) { Content = body };
            using var response = await _http.SendAsync(request);
            var text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync()).TrimStart('\uFEFF');
            return new WebReply(Reached: true, response.IsSuccessStatusCode ? text : null);
        }
        catch (HttpRequestException failure) when (failure.HttpRequestError is HttpRequestError.ConfigurationLimitExceeded)
        {
            return new WebReply(Reached: true);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            return new WebReply(Reached: false);
        }
    }
}
