namespace Orvantis.Engine.Platform;

/// <summary>Hands an address that <see cref="Links"/> has checked to the system.</summary>
public interface ILinkOpener
{
    bool Open(Uri address);
}

/// <summary>Opens web and mail addresses, and nothing else.</summary>
public static class Links
{
    /// <returns>False when the address is empty, of another kind, or nothing could open it.</returns>
    public static bool Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return AppScope.Find<ILinkOpener>()?.Open(uri) ?? false;
        Log.Info($"Not opening the link \"{address}\".");
        return false;
    }
}
