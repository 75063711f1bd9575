namespace Varnel.Engine;

/// <summary>
/// A request for a file packed with the application, answered at once from the streaming-assets folder. That folder is
/// the player's to fill, so only a regular file of at most the given size is read.
/// </summary>
public sealed record UrlRequest(string? Text, string? Error)
{
    private const string AssetsMarker = "!/assets/";

    public bool IsDone => true;

    public static UrlRequest Get(string url, int maxBytes)
    {
        var marker = url.IndexOf(AssetsMarker, StringComparison.Ordinal);
        var name = marker < 0 ? "" : url[(marker + AssetsMarker.Length)..];
        if (!DataFolder.IsName(name))
        {
            return new UrlRequest(null, "Not a streaming asset: " + url);
        }

        try
        {
            return Application.StreamingAssets.ReadText(name, maxBytes) is { } text
                ? new UrlRequest(text, null)
                : new UrlRequest(null, "No such file: " + name);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            return new UrlRequest(null, exception.Message);
        }
    }
}
