using System.Security.Cryptography;

namespace Tolmex.Backend.Accounts;

/// <summary>The slow hash that a password is stored as.</summary>
public static class PasswordHash
{
    public static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, 32);
}
