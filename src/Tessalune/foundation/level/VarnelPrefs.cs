using System.Globalization;

namespace Varnel.Tessalune.Level;

/// <summary>
/// A handful of keys and values in a text file of "key;value" lines, for builds that keep their data in a file of their own.
/// Every call reads the whole file. File errors are logged and never leave the store.
/// </summary>
public static class VarnelPrefs
{
    private const char Separator = ';';
    private const char LineEnd = '\n';
    private const int ShortestLine = 3;

    // A handful of keys takes less than a kilobyte.
    private const int MaxBytes = 1 << 20;

    [field: ThreadStatic]
    public static string directoryPath { get => field ?? "Saves"; set; }

    [field: ThreadStatic]
    public static string fileName { get => field ?? "save.vr"; set; }

    public static string FilePath => Path.Combine(directoryPath, fileName);

    private static DataFolder Folder => new(directoryPath);

    public static void Save<T1, T2>(T1 key, T2 value)
        where T1 : IConvertible
        where T2 : IConvertible
    {
        CheckFileExisting();
        var pairs = Read(out var isWhole);
        pairs[TextOf(key)] = TextOf(value);
        SaveWhole(pairs, isWhole);
    }

    public static T2 Load<T1, T2>(T1 key, T2 defaultValue)
        where T1 : IConvertible
        where T2 : IConvertible
    {
        CheckFileExisting();
        try
        {
            return ReadPrefs().TryGetValue(TextOf(key), out var text)
                ? (T2)Convert.ChangeType(text, typeof(T2), CultureInfo.InvariantCulture)
                : defaultValue;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning(error.Message);
            return defaultValue;
        }
    }

    public static string ReadString(string key, string defaultValue) => ReadPrefs().GetValueOrDefault(key, defaultValue);

    public static void DeleteKey(string key)
    {
        CheckFileExisting();
        var pairs = Read(out var isWhole);
        pairs.Remove(key);
        SaveWhole(pairs, isWhole);
    }

    /// <summary>The stored pairs with one more; nothing is written.</summary>
    public static Dictionary<string, string> AddKey(string key, string value)
    {
        var pairs = ReadPrefs();
        pairs[key] = value;
        return pairs;
    }

    /// <summary>The stored pairs without one; nothing is written.</summary>
    public static Dictionary<string, string> RemoveKey(string key)
    {
        var pairs = ReadPrefs();
        pairs.Remove(key);
        return pairs;
    }

    public static Dictionary<string, string> ReadPrefs() => Read(out _);

    /// <param name="isWhole">Whether the file was read to its end, or is not there: only then may a save replace it.</param>
    private static Dictionary<string, string> Read(out bool isWhole)
    {
        var text = "";
        var isRead = false;
        LogFileErrors(() =>
        {
            try
            {
                // A file that is not there is read whole: there is nothing in it to lose.
                var read = Folder.ReadText(fileName, MaxBytes);
                isRead = true;
                text = read ?? throw new FileNotFoundException("Could not find file " + FilePath);
            }
            catch (UnfitEntryException unfit)
            {
                // Read as it is not, it would be saved back so; kept as it is, the player may mend it.
                Log.Warning($"{unfit.Message}. It is kept as {Path.Combine(directoryPath, Folder.SetAside(fileName))}");
                isRead = true;
            }
        });

        isWhole = isRead;
        Dictionary<string, string> pairs = [];
        foreach (var line in text.Split(LineEnd).Where(line => line.Length >= ShortestLine))
        {
            if (line.Split(Separator) is [var key, var value])
            {
                pairs.TryAdd(key, value);
            }
            else
            {
                Log.Warning("Something went wrong! : " + line);
            }
        }

        return pairs;
    }

    // A file that could not be read may hold every pair but the one changed: written over, they would be lost.
    private static void SaveWhole(Dictionary<string, string> pairs, bool isWhole)
    {
        if (isWhole)
        {
            SaveDictionary(pairs);
        }
        else
        {
            Log.Warning($"Not saved, since {FilePath} could not be read whole.");
        }
    }

    /// <summary>Replaces the file, unless a pair would break the format, which has no escapes.</summary>
    public static void SaveDictionary(Dictionary<string, string> dic)
    {
        foreach (var (key, value) in dic)
        {
            if ((key + value).AsSpan().ContainsAny(Separator, LineEnd))
            {
                Log.Warning("Not saved, because a key or value cannot hold ';' or a line feed: " + key);
                return;
            }
        }

        var text = string.Join(LineEnd, dic.Select(pair => pair.Key + Separator + pair.Value));
        LogFileErrors(() => Folder.Save(fileName, text));
    }

    public static void CheckFileExisting() => LogFileErrors(() =>
    {
        // What a save that was cut short left; the store has no start of its own, so this is the first moment it can go.
        // The save makes the folder, when it is missing.
        Folder.RemoveLeftovers(fileName, name => name == fileName);
        if (!Folder.Has(fileName))
        {
            Folder.Save(fileName, "");
        }
    });

    private static string TextOf(IConvertible? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "";

    private static void LogFileErrors(Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Info(error.Message);
        }
    }
}
