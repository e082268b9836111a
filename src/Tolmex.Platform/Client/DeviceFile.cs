using System.Security.Cryptography;
using System.Text;

namespace Tolmex.Platform.Client;

/// <summary>The random secret by which one backend knows this device again, made the first time it is needed.</summary>
/// <remarks>The backend keeps only its hash, and lets a device that has logged in to a name before through a wait that
/// others' wrong passwords caused.</remarks>
internal sealed class DeviceFile(string folder, string address)
{
    private readonly string _path =
        Path.Combine(folder, $"device-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..16]}.txt");

    private readonly Lock _gate = new();
    private string? _secret;

    public string Secret
    {
        get
        {
            lock (_gate)
                return _secret ??= LoadOrMake();
        }
    }

    private string LoadOrMake()
    {
        if (AtomicFile.Read(_path)?.Trim() is { Length: 64 } stored && stored.All(char.IsAsciiHexDigit))
            return stored;

        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        AtomicFile.Write(_path, secret);
        return secret;
    }
}
