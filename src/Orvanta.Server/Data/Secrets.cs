using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Orvanta.Server.Data;

/// <summary>How secrets are kept: the database holds none of them in the clear.</summary>
static class Secrets
{
    static readonly PasswordHasher<string> Passwords = new();

    /// <summary>For user ids and tokens, which are random and long enough to need no salt.</summary>
    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static string HashPassword(string password) => Passwords.HashPassword("", password);

    public static bool IsPassword(string password, string hash) =>
        Passwords.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;

    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);
}
