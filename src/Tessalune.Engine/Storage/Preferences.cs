namespace Varnel.Engine;

/// <summary>
/// Texts and whole numbers by key, kept between runs. Changes reach the disk on <see cref="Save"/> and at exit.
/// </summary>
public static class Preferences
{
    private static PreferenceFile Store => Runtime.Current.Preferences;

    public static bool HasKey(string key) => Store.Find(key) is not null;

    /// <summary>The empty text when the key is missing or holds a number.</summary>
    public static string GetString(string key) => Store.Find(key) as string ?? "";

    /// <summary>Null when the key is missing or holds a text.</summary>
    public static int? GetInt(string key) => Store.Find(key) as int?;

    /// <summary>Gives a key the value of another, text or number alike.</summary>
    public static void CopyKey(string source, string target) => Store.Set(target, Store.Find(source));

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void DeleteKey(string key) => Store.Set(key, null);

    public static void Save() => Store.Save();
}
