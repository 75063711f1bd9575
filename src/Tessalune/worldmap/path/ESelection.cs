namespace Varnel.Tessalune.Level.Biomes;

/// <summary>How a path object goes where it is sent: when pressed, to the board or aside; when shown, back home.</summary>
public enum ESelection
{
    /// <summary>It flies or glides there.</summary>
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
