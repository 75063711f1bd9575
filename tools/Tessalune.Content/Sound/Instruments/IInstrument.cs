namespace Varnel.Content.Sound;

/// <summary>A way of making a note.</summary>
internal interface IInstrument
{
    bool CanGlide => true;

    /// <summary>One note in mono, at any loudness, from silence to silence.</summary>
    float[] Play(Tone tone, Random random);
}

/// <summary>One pitch to be played. More force is brighter; <paramref name="Ring"/> scales the time it rings on.</summary>
internal readonly record struct Tone(Pitch Pitch, double Seconds, double Force, double Ring);
