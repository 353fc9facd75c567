using LooLine.Engine.Runtime;

namespace LooLine.Game.Services.Platform;

/// <summary>
/// The addresses the game may open: absolute http or https, or a store page "market://details?id=…",
/// which the desktop shows as the store's web page. Anything else is refused before it reaches the system.
/// </summary>
public static class WebAddress
{
    /// <summary>The longest address accepted.</summary>
    public const int MaxLength = 2048;

    /// <summary>The store's web page for a package, where a phone would open the store app.</summary>
    public const string StoreWebPage = "https://play.google.com/store/apps/details?id=";

    /// <summary>The http(s) address to open for <paramref name="url"/>, or null and <paramref name="refusal"/>.</summary>
    public static Uri? Check(string? url, out string? refusal)
    {
        refusal = null;
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxLength)
        {
            refusal = "an empty or overlong address";
            return null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            refusal = "not an absolute address";
            return null;
        }
        if (uri.Scheme == "market")
        {
            const string prefix = "market://details?id=";
            string id = url.StartsWith(prefix, StringComparison.Ordinal) ? url[prefix.Length..] : "";
            if (!IsPackageId(id))
            {
                refusal = "a store address without a package identifier";
                return null;
            }
            return new Uri(StoreWebPage + id);
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"the scheme \"{uri.Scheme}\" is not opened";
            return null;
        }
        if (!string.IsNullOrEmpty(uri.UserInfo) || uri.Host.Length == 0)
        {
            refusal = "an address with a user name or no host";
            return null;
        }
        return uri;
    }

    /// <summary>As <see cref="Check"/>, with a refusal written to <paramref name="log"/>.</summary>
    public static Uri? CheckOrLog(string? url, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var uri = Check(url, out string? refusal);
        if (uri == null) log.Warning($"Not opening \"{url}\": {refusal}.");
        return uri;
    }

    private static bool IsPackageId(string id)
    {
        if (id.Length is 0 or > 256) return false;
        foreach (char c in id)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_')) return false;
        }
        return true;
    }
}
