using LooLine.Engine.Runtime;

namespace LooLine.Game.Services.Platform;

/// <summary>Writes each checked address to the log instead of opening it, and keeps them (test and kiosk builds).</summary>
public sealed class LoggedUrlOpener(GameLog log) : IUrlOpener
{
    private readonly List<Uri> _opened = new();

    /// <summary>The addresses asked for and accepted, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public bool Open(string url)
    {
        var uri = WebAddress.CheckOrLog(url, log);
        if (uri == null) return false;
        _opened.Add(uri);
        log.Warning($"Would open {uri.AbsoluteUri} (the settings keep addresses in the log).");
        return true;
    }
}
