namespace Varnel.Desktop;

/// <summary>A file of lines. When it is full it replaces the one before it, "*.old", and starts again.</summary>
/// <param name="complain">Told once when the file stops taking lines.</param>
internal sealed class CappedLog(DataFolder folder, string name, Action<string> complain)
{
    public const int Capacity = 1 << 20;

    private bool m_IsFailing;

    public void Append(string line)
    {
        try
        {
            folder.Append(name, line, Capacity);
            m_IsFailing = false;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // The folder's own messages name the file already.
            if (!m_IsFailing)
            {
                complain(exception.Message.StartsWith("Can't ", StringComparison.Ordinal)
                    ? exception.Message
                    : $"Can't write {name}: {exception.Message}");
            }

            m_IsFailing = true;
        }
    }
}
