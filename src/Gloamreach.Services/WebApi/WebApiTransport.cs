using System.Globalization;
using System.Text;

namespace Gloamreach.Services;

/// <summary>
/// Sends requests to the web API's scripts. A request never throws and is never repeated: it ends in the answer's text or
/// in an error text. Ids, numbers, flags, enumerations and dates are passed as they are and written the API's way here.
/// </summary>
public sealed class WebApiTransport(WebApiSettings settings, TimeProvider time) : IDisposable
{
    public const string NoServer = "No server is set up for online features.";
    public const string TooLong = "The server's answer was far too long to be read.";

    /// <summary>
    /// The longest answer read, in bytes. A thousand-player event's longest list takes some 150 KB, so this leaves room for
    /// fifty times that, and an answer that is longer comes from a server gone wrong.
    /// </summary>
    public const int AnswerLimit = 8 * 1024 * 1024;

    private readonly Lock _lock = new();

    // Made at the first request, so that start-up does not load the HTTP stack.
    private HttpClient? _client;

    public Task<Answer<string>> GetAsync(string script, params (string Name, object? Value)[] query)
    {
        var pairs = query.Select(field => $"{field.Name}={Uri.EscapeDataString(ToText(field.Value))}");
        return SendAsync($"{script}?{string.Join('&', pairs)}", form: null);
    }

    public Task<Answer<string>> PostAsync(string script, params (string Name, object? Value)[] form) =>
        SendAsync(script, [.. form.Select(field => KeyValuePair.Create(field.Name, ToText(field.Value)))]);

    public void Dispose() => _client?.Dispose();

    private static string ToText(object? value) => value switch
    {
        bool flag => flag ? "1" : "0",
        Enum member => member.ToString("D"),
        DateTime date => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private async Task<Answer<string>> SendAsync(string path, KeyValuePair<string, string>[]? form)
    {
        if (!Uri.TryCreate($"{settings.Root.TrimEnd('/')}/{path}", UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https"))
        {
            return Answer.Failure<string>(NoServer);
        }

        try
        {
            return await RequestTimeout.RunAsync(time, token => ExchangeAsync(address, form, token)).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or TimeoutException or ObjectDisposedException)
        {
            return Answer.Failure<string>(failure.Message);
        }
    }

    private async Task<Answer<string>> ExchangeAsync(Uri address, KeyValuePair<string, string>[]? form, CancellationToken token)
    {
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address);
        request.Content = form is null ? null : new FormUrlEncodedContent(form);
        using var response = await Client().SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        if (!response.IsSuccessStatusCode)
        {
            return Answer.Failure<string>($"The server answered with status {(int)response.StatusCode} ({response.ReasonPhrase}).");
        }

        await using var body = await response.Content.ReadAsStreamAsync(token);
        return await ReadTextAsync(body, token) is { } text ? Answer.Of(text) : Answer.Failure<string>(TooLong);
    }

    /// <returns>The stream's text, or null as soon as it proves longer than <see cref="AnswerLimit"/>.</returns>
    private static async Task<string?> ReadTextAsync(Stream body, CancellationToken token)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, token)) > 0)
        {
            if (bytes.Length + read > AnswerLimit)
            {
                return null;
            }

            bytes.Write(buffer, 0, read);
        }

        // A script saved with a byte-order mark sends it in front of every answer.
        return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length).TrimStart('\uFEFF');
    }

    private HttpClient Client()
    {
        lock (_lock)
        {
            return _client ??= new HttpClient();
        }
    }
}
