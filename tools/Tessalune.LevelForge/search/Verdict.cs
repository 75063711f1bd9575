namespace Varnel.Tessalune.LevelForge;

/// <summary>What is wrong with a draft. Faults rule it out; blemishes only make it less fun or less handsome.</summary>
public readonly record struct Verdict(int Faults, int Blemishes)
{
    private const int FaultCost = 24;

    public int Cost => Faults * FaultCost + Blemishes;

    public static Verdict operator +(Verdict one, Verdict other) =>
        new(one.Faults + other.Faults, one.Blemishes + other.Blemishes);
}
