using System.Security.Cryptography;
using System.Text;

namespace Tolmex.Backend.Accounts;

/// <summary>Makes and digests the random texts that prove a sign-in.</summary>
internal static class Secrets
{
    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
