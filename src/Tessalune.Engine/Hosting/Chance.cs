namespace Varnel.Engine;

/// <summary>Random numbers from the host's seed, so that a run can be repeated.</summary>
public static class Chance
{
    /// <summary>A value from 0 to 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>An index from 0 up to but not including <paramref name="count"/>.</summary>
    public static int Index(int count) => Runtime.Current.Random.Next(count);
}
