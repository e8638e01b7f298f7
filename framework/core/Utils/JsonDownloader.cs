using System.Collections;
using System.Text.Json;
using Numbo.Framework.Core.Generic;
using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Framework.Core.Utils;

/// <summary>
/// Fetches a JSON document over HTTP GET and reads it into a <typeparamref name="T"/>. Whatever goes wrong (an
/// address that is not http or https, no connection, a status other than 200, a body that is not the record)
/// ends in one logged warning and one call back with IsError set, never an exception out of the frame.
/// </summary>
public sealed class JsonDownloader<T> where T : class
{
    static readonly JsonSerializerOptions DefaultJson = new() { IncludeFields = true };

    readonly IHttpGet? _http;
    readonly JsonSerializerOptions _json;

    public JsonDownloader(IHttpGet? http = null, JsonSerializerOptions? json = null)
    {
        _http = http;
        _json = json ?? DefaultJson;
    }

    public readonly ObservableValue<bool> Downloading = new(false);

    /// <summary>A slow server must not keep the icon waiting for ever.</summary>
    public TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>Documents the game reads are small; anything bigger is not what was asked for.</summary>
    public long MaxBytes = 1 << 20;

    /// <summary>The download as a routine; its owner advances it once per frame until it is done.</summary>
    public FrameRoutine Download(string url, Action<DownloadResponse<T>> callback) => new(Steps(url, callback));

    IEnumerator Steps(string url, Action<DownloadResponse<T>> callback)
    {
        Downloading.Next(true);
        DownloadResponse<T>? response = null;
        HttpRequest? request = null;

        if (!HttpUrls.IsWebAddress(url, out _))
        {
            response = Fail(url, "not an http or https address", 0);
        }
        else
        {
            try
            {
                request = (_http ?? Runtime.Current.Services.Http).Get(url, Timeout, MaxBytes);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                response = Fail(url, e.Message, 0);
            }
        }

        if (request is not null)
        {
            while (!request.IsDone) yield return null;
            response = request.HasErrors(true)
                ? Fail(url, request.Error ?? $"status {request.StatusCode}", request.StatusCode)
                : Read(url, request);
        }

        try
        {
            callback(response!);
        }
        finally
        {
            Downloading.Next(false);
        }
    }

    DownloadResponse<T> Read(string url, HttpRequest request)
    {
        try
        {
            if (JsonSerializer.Deserialize<T>(request.Text ?? "", _json) is { } data)
                return new DownloadResponse<T>(data, null, request.StatusCode, false);
            return Fail(url, "the document is empty", request.StatusCode);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return Fail(url, $"the document is not a {typeof(T).Name}: {e.Message}", request.StatusCode);
        }
    }

    static DownloadResponse<T> Fail(string url, string error, long status)
    {
        Runtime.CurrentOrNull?.Log.Warn($"download of {url} failed: {error}");
        return new DownloadResponse<T>(null, error, status, true);
    }
}
