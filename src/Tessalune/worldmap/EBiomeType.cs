namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The areas of the map, from the sea floor up. A totem's index counts them in this order.</summary>
[Flags]
public enum EBiomeType
{
    Water = 1,
    Jungle = 2,
    Desert = 4,
    Sky = 8,
    Final = 16,
}
