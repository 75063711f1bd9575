namespace Varnel.Desktop;

/// <summary>A file of lines. When it is full it replaces the one before it, "*.old", and starts again.</summary>
/// <param name="complain">Told once when the file stops taking lines.</param>
internal sealed class CappedLog(string path, Action<string> complain)
{
    public const int Capacity = 1 << 20;

    private bool m_IsFailing;

    public void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: >= Capacity } full)
            {
                full.MoveTo(path + ".old", overwrite: true);
            }

            File.AppendAllText(path, line + "\n");
            m_IsFailing = false;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            if (!m_IsFailing)
            {
                complain($"Can't write {Path.GetFileName(path)}: {exception.Message}");
            }

            m_IsFailing = true;
        }
    }
}
