namespace Varnel.Content.Sound;

/// <summary>The instruments that scores can name.</summary>
internal static class Orchestra
{
    public static IInstrument? Find(string name) => name switch
    {
        // A glass bowl: nearly pure, with overtones a shade off the harmonics and a brief bright rim.
        "glass" => Struck(0.002, 4.5, (1, 1, 1), (2.003, 0.24, 0.6), (3.01, 0.24, 0.45), (4.23, 0.16, 0.2), (6.03, 0.12, 0.16))
            .Doubled(cents: 4, share: 0.3),
        // Steel bars over resonators that favour the fundamental, under felt hammers.
        "celesta" => Struck(0.002, 3.2, (1, 1, 1), (2, 0.26, 0.5), (2.76, 0.1, 0.08), (4, 0.24, 0.3), (5.4, 0.12, 0.06))
            .WithStroke(ratio: 0.7, level: -27),
        // Hum, prime, tierce, quint and nominal; the tierce is major, to stay in the key.
        "bell" => Struck(0.0015, 4, (0.5, 0.45, 1.1), (1, 1, 0.9), (1.26, 0.4, 0.6), (2, 0.7, 0.55), (1.5, 0.2, 0.45),
                (2.51, 0.2, 0.25), (3, 0.3, 0.25), (4.1, 0.16, 0.14), (5.4, 0.1, 0.08), (6.8, 0.05, 0.05))
            .Doubled(cents: 5, share: 0.4)
            .WithStroke(ratio: 3, level: -24),
        // Rosewood bars are cut so that their overtones lie two octaves up, and an octave and a third above that.
        "marimba" => Struck(0.0018, 1.4, (1, 1, 1), (2, 0.03, 0.4), (3.99, 0.36, 0.22), (9.9, 0.09, 0.06))
            .WithStroke(ratio: 1.6, level: -23),
        "kalimba" => Struck(0.0015, 1.6, (1, 1, 1), (2, 0.1, 0.4), (3, 0.04, 0.3), (6.27, 0.2, 0.1))
            .WithStroke(ratio: 1, level: -22),
        "tile" => Struck(0.001, 0.36, (1, 1, 1), (2, 0.15, 0.5), (2.76, 0.36, 0.25), (5.4, 0.2, 0.12), (8.9, 0.06, 0.06))
            .WithStroke(ratio: 2.5, level: -19),
        "wood" => Struck(0.001, 0.13, (1, 1, 1), (2.45, 0.35, 0.45), (4.1, 0.12, 0.25)).WithStroke(ratio: 1.5, level: -14),
        "knock" => Struck(0.002, 0.12, (1, 1, 1), (1.58, 0.6, 0.65), (2.3, 0.45, 0.45), (3.4, 0.2, 0.3))
            .WithStroke(ratio: 2.5, level: -11),
        // The modes of a round skin.
        "drum" => Struck(0.004, 0.4, (1, 1, 1), (1.59, 0.5, 0.55), (2.14, 0.35, 0.4), (2.65, 0.2, 0.3), (3.5, 0.12, 0.2))
            .WithStroke(ratio: 4, level: -18),

        "harp" => StruckInstrument.Plucked(contact: 0.003, decay: 3, position: 0.3, tilt: 1.7, damping: 0.55),
        // Paired strings, plucked near the bridge.
        "lute" => StruckInstrument.Plucked(contact: 0.0015, decay: 3, position: 0.17, tilt: 1.35, damping: 0.4)
            .Doubled(cents: 3, share: 0.35)
            .WithStroke(ratio: 0.5, level: -26),
        "upright" => StruckInstrument.Plucked(contact: 0.008, decay: 2.4, position: 0.24, tilt: 1.6, damping: 0.8),

        "pad" => new HeldInstrument(new(1.5, 2), [1, 0.42, 0.24, 0.12, 0.07, 0.04, 0.02, 0.012]) { Chorus = 6 },
        "air" => new HeldInstrument(new(1.8, 2.3), [1, 0.34, 0.1, 0.14, 0.03, 0.06, 0, 0.05]) { Chorus = 8 }
            .WithBreath(ratio: 4, q: 12, level: -25),
        "reed" => new HeldInstrument(new(1.2, 1.6), [1, 0.25, 0.45, 0.12, 0.2, 0.05, 0.08, 0.02, 0.03]) { Chorus = 4 },
        // Its overtones carry it on small loudspeakers.
        "bass" => new HeldInstrument(new(0.2, 0.3, Decay: 32), [1, 0.5, 0.18, 0.07, 0.02]),
        "flute" => new HeldInstrument(new(0.13, 0.2, Decay: 14), [1, 0.2, 0.13, 0.03, 0.015]) { Vibrato = 11 }
            .WithBreath(ratio: 2, q: 2, level: -26),
        "hum" => new HeldInstrument(new(0.03, 0.12, Decay: 1), [1, 0.25, 0.06]),
        "bubble" => new HeldInstrument(new(0.004, 0.04, Decay: 0.22), [1, 0.04]),

        "wind" => new NoiseInstrument(new(3, 3), Q: 1.6),
        "breath" => new NoiseInstrument(new(0.08, 0.1), Q: 2.5),
        "shaker" => new NoiseInstrument(new(0.018, 0.03, Decay: 0.2), Q: 1.2),
        "gravel" => new NoiseInstrument(new(0.15, 0.12), Q: 1.4) { Ratio = 1.5, Density = 0.012 },
        _ => null,
    };

    private static StruckInstrument Struck(
        double contact, double decay, params (double Ratio, double Gain, double Life)[] modes) =>
        new(contact, decay, [.. modes.Select(mode => new Mode(mode.Ratio, mode.Gain, mode.Life))]);

    private static LayeredInstrument WithStroke(this StruckInstrument body, double ratio, double level) =>
        new(body, new NoiseInstrument(new(0.001, 0.02, Decay: 0.05), Q: 0.9) { Ratio = ratio }, level);

    private static LayeredInstrument WithBreath(this HeldInstrument body, double ratio, double q, double level) =>
        new(body, new NoiseInstrument(body.Envelope, q) { Ratio = ratio }, level);
}
