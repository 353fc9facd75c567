/*
 * Fetches the remote configuration text with one GET per ReadAsync call. The response passes
 * through status, declared length and counted bytes in that order, and is decoded as UTF-8 only
 * after all three. Refusals, oversize bodies, timeouts and network errors surface as
 * RemoteFetchException, while the caller's own cancellation stays an OperationCanceledException.
 * Calls share only the address, time limit and clock set at construction.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace LooLine.Game.Services.Config;

/// <summary>
/// An HTTP GET of the document, with a time limit and a size limit. A 429 answer is the service
/// throttling us: its Retry-After tells when to ask again.
/// </summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    private readonly Uri _url;
    private readonly TimeSpan _timeout;
    private readonly Func<DateTimeOffset> _now;

    /// <summary>A source reading <paramref name="url"/> (http or https), giving up after <paramref name="timeout"/>.</summary>
    public HttpRemoteConfigSource(Uri url, TimeSpan timeout, Func<DateTimeOffset>? now = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        // The absolute check must come first, because Scheme throws on a relative Uri.
        if (!url.IsAbsoluteUri || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"{url} is not an http or https address", nameof(url));
        _url = url;
        _timeout = timeout;
        _now = now ?? (() => DateTimeOffset.UtcNow);
    }

    /// <inheritdoc />
    public string Description => _url.ToString();

    /// <inheritdoc />
    public async Task<string> ReadAsync(CancellationToken cancel)
    {
        // One limit for the whole exchange: headers and body alike.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(_timeout);
        // The client's own timeout is off, so the linked token alone sets the limit, even one
        // above HttpClient's default.
        using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        try
        {
            // Returns once headers arrive, so the size checks run before the body is buffered.
            using var response = await client.GetAsync(_url, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
            {
                var wait = response.Headers.RetryAfter;
                // A date wins over a delay, and neither means one minute: at 12:00:00, a delay of
                // 120 s gives 12:02:00, no header 12:01:00.
                var until = wait?.Date ?? _now() + (wait?.Delta ?? TimeSpan.FromMinutes(1));
                throw new RemoteFetchException($"{_url}: throttled", until);
            }
            if (!response.IsSuccessStatusCode) throw new RemoteFetchException($"{_url}: the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            // A missing length is null and compares false, leaving the counted read to decide.
            if (response.Content.Headers.ContentLength > RemoteDocument.MaxBytes) throw TooLarge();
            using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            // The extra byte tells a body of exactly MaxBytes, which passes, from a longer one.
            var buffer = new byte[RemoteDocument.MaxBytes + 1];
            int read = await body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, limit.Token).ConfigureAwait(false);
            if (read > RemoteDocument.MaxBytes) throw TooLarge();
            return Encoding.UTF8.GetString(buffer, 0, read);
        }
        catch (OperationCanceledException e) when (!cancel.IsCancellationRequested)
        {
            throw new RemoteFetchException(string.Create(CultureInfo.InvariantCulture, $"{_url}: no answer within {_timeout.TotalSeconds:0.#} s"), inner: e);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new RemoteFetchException($"{_url}: {e.Message}", inner: e);
        }
    }

    private RemoteFetchException TooLarge() => new($"{_url}: the document is larger than {RemoteDocument.MaxBytes} bytes");
}
