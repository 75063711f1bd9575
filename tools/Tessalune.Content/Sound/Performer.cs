/*
 * Play settles a note's time, force and gain, has the part's instrument render each pitch, and
 * hands the samples to Place, which adds them and their echoes to the mixdown. Both methods draw
 * from the generator passed in, so an added or reordered draw changes what later ones give. The
 * side carries over from pitch to pitch and from note to note.
 */
namespace Varnel.Content.Sound;

/// <summary>Plays the notes of one part into a mixdown; in music, with the small unevenness of a hand.</summary>
internal sealed class Performer(Piece piece, Part part, Mixdown mixdown, Random random)
{
    private const int Echoes = 3;
    private const double FirstEcho = 0.22;
    private const double EchoFall = 0.45;

    private int m_Side = 1;

    public void Play(Note note, double barStart)
    {
        var (time, force) = (barStart + note.Offset * piece.BarSeconds, note.Force);
        if (piece.IsLoop)
        {
            // Notes off the downbeat are a little lighter and a little later.
            var isDownbeat = note.Offset == 0;
            time += random.Between(0, isDownbeat ? 0.012 : 0.026);
            force *= random.Between(0.93, 1.05) * (isDownbeat ? 1 : 0.93);
        }

        // The root of the pitch count keeps a chord from swelling: with four pitches, each gets
        // half the gain.
        var gain = Dsp.Gain(part.Level) * Math.Pow(force, 1.3) / Math.Sqrt(note.Pitches.Count);
        foreach (var pitch in note.Pitches)
        {
            var samples = part.Instrument.Play(new Tone(pitch, note.Length * piece.BarSeconds, force, part.Ring), random);
            Place(samples, time, gain / Dsp.Loudest(samples));
            time += part.Roll;
        }
    }

    private void Place(float[] samples, double time, double gain)
    {
        m_Side = -m_Side;
        mixdown.Add(samples, Dsp.Frames(time), gain, part.Pan + m_Side * part.Spread * random.Between(0.4, 1), part.Reverb);
        for (var i = 0; part.Echo > 0 && i < Echoes; i++)
        {
            // The first echo falls opposite the dry sound and the rest alternate, at 0.22, 0.099
            // and about 0.045 of its gain.
            var pan = (i % 2 == 0 ? -m_Side : m_Side) * 0.75;
            mixdown.Add(samples, Dsp.Frames(time + (i + 1) * part.Echo), gain * FirstEcho * Math.Pow(EchoFall, i), pan, 1);
        }
    }
}
