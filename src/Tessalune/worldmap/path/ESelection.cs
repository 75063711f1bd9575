namespace Varnel.Tessalune.Level.Biomes;

/// <summary>How a pressed object goes to where it is sent.</summary>
public enum ESelection
{
    /// <summary>It flies there.</summary>
    Flight,

    /// <summary>It is there at once and out of sight, as the board starts without a flight.</summary>
    Instant,

    /// <summary>It is there at once and in sight, in place of its twin on the other path after a turn.</summary>
    TakeOver,
}

public static class SelectionKinds
{
    extension(ESelection selection)
    {
        /// <summary>It skips the animation.</summary>
        public bool IsInstant => selection != ESelection.Flight;
    }
}
