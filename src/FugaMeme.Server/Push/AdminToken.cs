using System.Security.Cryptography;
using System.Text;

namespace FugaMeme.Server.Push;

/// <summary>
/// The host's administrative token, from the settings. Compared through fixed-length hashes in constant time,
/// so neither the content nor the length leaks through timing; never written to the log.
/// </summary>
public sealed class AdminToken(string token)
{
    readonly byte[]? _hash = string.IsNullOrEmpty(token) ? null : SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>False when the host set no token: administrative requests are then turned off.</summary>
    public bool enabled => _hash != null;

    /// <summary>Whether an Authorization header value ("Bearer TOKEN") carries the token.</summary>
    public bool Accepts(string? authorization)
    {
        if (_hash == null || authorization == null || !authorization.StartsWith("Bearer ", StringComparison.Ordinal)) return false;
        var offered = SHA256.HashData(Encoding.UTF8.GetBytes(authorization["Bearer ".Length..]));
        return CryptographicOperations.FixedTimeEquals(offered, _hash);
    }
}
