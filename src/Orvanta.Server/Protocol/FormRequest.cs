namespace Orvanta.Server.Protocol;

/// <summary>A post to one of the plain form pages. Reading a missing field refuses the request.</summary>
public sealed class FormRequest(IFormCollection fields, string address)
{
    public string Address => address;

    public string this[string name] => fields[name].LastOrDefault() ?? throw new RefusedException(Refusal.BadRequest);

    /// <summary>A field that older games do not send; empty when it is missing.</summary>
    public string Optional(string name) => fields[name].LastOrDefault() ?? "";

    public static async Task<FormRequest> Read(HttpContext context)
    {
        if (!context.Request.HasFormContentType) throw new RefusedException(Refusal.BadRequest);
        try
        {
            return new FormRequest(await context.Request.ReadFormAsync(), context.Connection.RemoteIpAddress?.ToString() ?? "");
        }
        catch (Exception unreadable) when (unreadable is IOException or InvalidDataException)
        {
            throw new RefusedException(Refusal.BadRequest);
        }
    }
}
