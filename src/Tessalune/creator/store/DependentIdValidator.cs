namespace Varnel.Tessalune.SteamCreator;

/// <summary>Keeps its text input at one digit from 1 to 3. Bind <see cref="ValidateValue"/> to the input's change.</summary>
public sealed class DependentIdValidator : Singleton<SelectableArea>
{
    /// <summary>What anything else is replaced by.</summary>
    internal int m_PrevVal = 1;

    /// <summary>The input on this object unless another is set.</summary>
    internal TextInput? m_InputField;

    public void ValidateValue(string value)
    {
        m_InputField ??= Require<TextInput>();
        m_InputField.Text = value is [.., >= '1' and <= '3'] ? value[^1..] : m_PrevVal.ToString();
    }
}
