namespace Varnel.Engine;

/// <summary>The pictures, fonts, sounds, texts and templates of the running game, by name.</summary>
public static class Assets
{
    public static Task<byte[]> ReadResourceAsync(string name) => Runtime.Current.Host.ReadResource(name);

    public static Task<ContentArchive> OpenArchiveAsync(string name, byte[] bytes) =>
        Runtime.Current.Host.OpenArchive(name, bytes);

    /// <summary>Makes an archive's assets available for the rest of the run.</summary>
    public static void Mount(ContentArchive archive)
    {
        foreach (var (name, asset) in archive.Assets)
        {
            Add(name, asset);
        }
    }

    /// <summary>Reads, opens and mounts an archive before returning.</summary>
    public static void MountNow(string name) =>
        Mount(OpenArchiveAsync(name, ReadResourceAsync(name).GetAwaiter().GetResult()).GetAwaiter().GetResult());

    /// <summary>Names an asset made in code, such as a template.</summary>
    public static void Add(string name, object asset) => Runtime.Current.Assets[name] = asset;

    /// <summary>The names of the assets of a kind whose names begin with the prefix, in no particular order.</summary>
    public static IEnumerable<string> NamesOf<T>(string prefix) where T : class =>
        Runtime.Current.Assets.Where(asset => asset.Value is T && asset.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(asset => asset.Key);

    public static T? Find<T>(string name) where T : class => Runtime.Current.Assets.GetValueOrDefault(name) as T;

    public static T Get<T>(string name) where T : class =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named \"{name}\".");

    public static Sprite Sprite(string name) => Get<Sprite>(name);

    public static Font Font(string name) => Get<Font>(name);

    public static TextResource Text(string name) => Get<TextResource>(name);
}
