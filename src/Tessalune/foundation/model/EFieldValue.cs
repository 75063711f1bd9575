namespace Varnel.Tessalune.Model;

/// <summary>The values a field takes in play; a tap moves to the next and wraps round.</summary>
public enum EFieldValue
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
}
