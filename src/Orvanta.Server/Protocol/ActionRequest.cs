using System.Globalization;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Orvanta.Server.Protocol;

/// <summary>A request to one of the JSON pages. Reading a missing or malformed number refuses the request.</summary>
public sealed class ActionRequest(HttpContext context)
{
    Dictionary<string, StringValues>? _signed;

    public string Action => Text("action");
    public bool IsPost => HttpMethods.IsPost(context.Request.Method);
    public string Username => Text("username").Trim('"');
    public string Password => Text("password");
    public string Token => Text("token");
    public string Address => context.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>A parameter of the address. A name may stand there twice; the last is the signed one.</summary>
    public string Text(string name) => context.Request.Query[name].LastOrDefault() ?? "";

    public long Number(string name, long min, long max) => Parse(Text(name), min, max);

    /// <summary>A number from the signed data, the only place where some actions carry theirs.</summary>
    public long SignedNumber(string name, long min, long max) => Parse(Signed.GetValueOrDefault(name).LastOrDefault(), min, max);

    /// <summary>A text from the signed data; empty when it is missing.</summary>
    public string SignedValue(string name) => Signed.GetValueOrDefault(name).LastOrDefault() ?? "";

    Dictionary<string, StringValues> Signed
    {
        get
        {
            if (_signed is not null) return _signed;

            var text = SignedText.Read(Text("moon"), Text("data").Trim('"'));
            return _signed = QueryHelpers.ParseQuery(text[(text.IndexOf('?') + 1)..]);
        }
    }

    static long Parse(string? text, long min, long max) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= min && number <= max
            ? number
            : throw new RefusedException(Refusal.BadRequest);
}
