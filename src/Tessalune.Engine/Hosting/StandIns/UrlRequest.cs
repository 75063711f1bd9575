namespace Varnel.Engine;

/// <summary>A request for a file packed with the application, answered at once from the streaming-assets folder.</summary>
public sealed record UrlRequest(string? Text, string? Error)
{
    private const string AssetsMarker = "!/assets/";

    public bool IsDone => true;

    public static UrlRequest Get(string url)
    {
        var marker = url.IndexOf(AssetsMarker, StringComparison.Ordinal);
        var name = marker < 0 ? "" : url[(marker + AssetsMarker.Length)..];
        if (name.Length == 0 || name != Path.GetFileName(name))
        {
            return new UrlRequest(null, "Not a streaming asset: " + url);
        }

        try
        {
            return new UrlRequest(File.ReadAllText(Path.Combine(Application.StreamingAssetsPath, name)), null);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            return new UrlRequest(null, exception.Message);
        }
    }
}
