/*
 * Stores one backend's sign-in ticket as JSON, through AtomicFile, so that a later run can load
 * it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tolmex.Platform.Protocol;

namespace Tolmex.Platform.Client;

/// <summary>The file in which a device remembers its user of one backend.</summary>
internal sealed class TicketFile(string folder, string address)
{
    /// <summary>
    /// The first 16 hex digits of the address's hash give each backend its own file, under a name
    /// free of characters such as slashes.
    /// </summary>
    private readonly string _path =
        Path.Combine(folder, $"sign-in-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..16]}.json");

    public SignInTicket? Load()
    {
        try
        {
            return AtomicFile.Read(_path) is { } json ? Wire.Read<SignInTicket>(json) : null;
        }
        catch (JsonException)
        {
            // A damaged file counts as no ticket, so the device starts signed out.
            return null;
        }
    }

    public void Save(SignInTicket ticket) => AtomicFile.Write(_path, Wire.Write(ticket));

    public void Delete()
    {
        if (File.Exists(_path))
            File.Delete(_path);
    }
}
