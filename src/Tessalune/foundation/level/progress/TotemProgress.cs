namespace Varnel.Tessalune.Level;

/// <summary>Whether a totem's additional levels were opened. Found by its place in the list, not by its id.</summary>
public sealed class TotemProgress
{
    public int ID { get; set; }

    public bool Unlocked { get; set; }
}
