using System.Text.Json;
using System.Text.Json.Nodes;

namespace Varnel.Engine;

/// <summary>The preferences on disk, which hold the player's progress: one JSON object of strings and integers.</summary>
internal sealed class PreferenceFile
{
    /// <summary>The game's records take some kilobytes, so a larger file is none of its own.</summary>
    public const int MaxBytes = 1 << 20;

    private readonly DataFolder m_Folder;
    private readonly string m_Name;
    private readonly Dictionary<string, object> m_Values = [];
    private bool m_HasChanged;

    // A save that fails fails again and again, and is said once, until one goes through.
    private string? m_Failure;

    public PreferenceFile(DataFolder folder, string name)
    {
        (m_Folder, m_Name) = (folder, name);
        RemoveLeftovers();
        try
        {
            Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            m_Values.Clear();
            TrySetAside("The preferences were damaged");
        }
        catch (UnfitEntryException unfit)
        {
            TrySetAside(unfit.Message);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // The file may be sound and only out of reach for now, as another user's is, so it must not be replaced.
            m_Folder.TurnSavesOff("Saves are off in this run, since the preferences can't be read: " + exception.Message);
        }
    }

    /// <summary>Why the preferences don't reach the disk now: saves are off, or the last save failed; null while they do.</summary>
    public string? SavesOff => m_Folder.SavesOff ?? m_Failure;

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
        if (!m_HasChanged || m_Folder.SavesOff is not null)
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
            m_Folder.Save(m_Name, json.ToJsonString());
            (m_HasChanged, m_Failure) = (false, null);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // Saves that are off are said where they turned off.
            if (exception is not SavesOffException && m_Failure != exception.Message)
            {
                Log.Warning("Can't save the preferences: " + exception.Message);
            }

            m_Failure = exception is SavesOffException ? null : exception.Message;
        }
    }

    // A save writes whole files only, so what an interrupted one left is worth nothing.
    private void RemoveLeftovers()
    {
        try
        {
            m_Folder.RemoveLeftovers(m_Name, name => name == m_Name);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning(exception.Message);
        }
    }

    private void Read()
    {
        // As text, so that a byte order mark that an editor wrote is read past.
        if (m_Folder.ReadText(m_Name, MaxBytes) is not { } text)
        {
            return;
        }

        using var document = JsonDocument.Parse(text);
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

    private void TrySetAside(string reason)
    {
        try
        {
            var aside = m_Folder.SetAside(m_Name);
            Log.Warning($"{reason}. They are kept as {Path.Combine(m_Folder.Location, aside)}");
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            m_Folder.TurnSavesOff($"Saves are off in this run, since the preferences can't be set aside: {reason}; {exception.Message}");
        }
    }
}
