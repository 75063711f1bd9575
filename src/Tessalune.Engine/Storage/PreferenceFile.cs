using System.Text.Json;
using System.Text.Json.Nodes;

namespace Varnel.Engine;

/// <summary>The preferences on disk: one JSON object of strings and integers.</summary>
internal sealed class PreferenceFile
{
    private readonly string m_Path;
    private readonly Dictionary<string, object> m_Values = [];
    private readonly bool m_MayWrite = true;
    private bool m_HasChanged;

    public PreferenceFile(string path)
    {
        m_Path = path;
        try
        {
            if (File.Exists(path))
            {
                Read();
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            m_Values.Clear();
            m_MayWrite = TrySetAside();
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // The file may be sound and only out of reach for now, so it must not be replaced.
            Log.Warning("Can't read the preferences, so this run will not save them: " + exception.Message);
            m_MayWrite = false;
        }
    }

    public object? Find(string key) => m_Values.GetValueOrDefault(key);

    public void Set(string key, object? value)
    {
        m_HasChanged |= !Equals(Find(key), value);
        if (value is null)
        {
            m_Values.Remove(key);
        }
        else
        {
            m_Values[key] = value;
        }
    }

    public void Save()
    {
        if (!m_HasChanged || !m_MayWrite)
        {
            return;
        }

        var json = new JsonObject();
        foreach (var (key, value) in m_Values)
        {
            json[key] = value is int number ? (JsonNode)number : (JsonNode)(string)value;
        }

        try
        {
            AtomicFile.Write(m_Path, json.ToJsonString());
            m_HasChanged = false;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("Can't save the preferences: " + exception.Message);
        }
    }

    private void Read()
    {
        // Opening a pipe or a device of that name would hold the start up for good.
        if (!PlainFile.IsRegular(m_Path))
        {
            throw new IOException("Not a regular file: " + m_Path);
        }

        using var stream = File.OpenRead(m_Path);
        using var document = JsonDocument.Parse(stream);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var value = entry.Value;

            // Were the later of two values taken, the earlier would be lost at the next save.
            if (!m_Values.TryAdd(entry.Name, value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetInt32()))
            {
                throw new FormatException($"The key {entry.Name} is there twice.");
            }
        }
    }

    private bool TrySetAside()
    {
        var aside = m_Path + ".damaged";
        for (var copy = 2; Path.Exists(aside); copy++)
        {
            aside = $"{m_Path}.damaged{copy}";
        }

        try
        {
            File.Move(m_Path, aside);
            Log.Warning("The preferences were damaged and are kept as " + aside);
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("Can't set the damaged preferences aside, so this run will not save them: " + exception.Message);
            return false;
        }
    }
}
