namespace Varnel.Tessalune;

/// <summary>Tells design tools to edit a field as a set of flags. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute(string? enumName = null) : Attribute
{
    public string? EnumName { get; } = enumName;
}
