namespace MotoBrawl.Game.Services;

/// <summary>
/// One form post made on a worker thread with a time-out. Only the answer's status is read: its headers
/// are held to <see cref="MaxHeaderKilobytes"/> and its body is never read, so no server can make the game
/// hold more. The game polls <see cref="IsDone"/> once a frame and then reads <see cref="Error"/>; nothing
/// here touches the game's state, so no lock is needed.
/// </summary>
public sealed class RegistrationUpload
{
    public const int MaxHeaderKilobytes = 16;

    private volatile bool _done;
    private string? _error;

    private RegistrationUpload() { }

    public bool IsDone => _done;

    /// <summary>Why the post failed (a network error, a time-out or an HTTP error status), or null on success.</summary>
    public string? Error => _error;

    /// <summary>The server's address with the path; null (and why) unless it is an absolute http or https address.</summary>
    public static Uri? Address(string server, string path, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(server)) problem = "no registration server is set";
        else if (!Uri.TryCreate(server, UriKind.Absolute, out var root) || (root.Scheme != Uri.UriSchemeHttp && root.Scheme != Uri.UriSchemeHttps))
            problem = "the registration server is not an http or https address";
        else return new Uri(root, path);
        return null;
    }

    public static RegistrationUpload Start(Uri address, IEnumerable<KeyValuePair<string, string>> form, TimeSpan timeout)
    {
        var upload = new RegistrationUpload();
        var fields = form.ToArray();
        _ = Task.Run(() => upload.PostAsync(address, fields, timeout));
        return upload;
    }

    private async Task PostAsync(Uri address, KeyValuePair<string, string>[] form, TimeSpan timeout)
    {
        try
        {
            using var handler = new SocketsHttpHandler { MaxResponseHeadersLength = MaxHeaderKilobytes, MaxResponseDrainSize = 0 };
            using var client = new HttpClient(handler) { Timeout = timeout };
            using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(form) };
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) _error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (TaskCanceledException)
        {
            _error = $"no answer within {timeout.TotalSeconds:0.##} s";
        }
        catch (Exception e)
        {
            // A worker thread has nobody else to tell: whatever went wrong is reported as the failure it is.
            _error = e.Message;
        }
        finally
        {
            _done = true;
        }
    }
}
