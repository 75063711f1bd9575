/*
 * Sums mono notes into left, right and reverb send buffers, then interleaves the result. Notes may
 * be added in any order, since each brings its own start. Finish comes last, as it lengthens the
 * mix for the tail.
 */
namespace Varnel.Content.Sound;

/// <summary>Gathers notes into a stereo picture with a room round it.</summary>
internal sealed class Mixdown(int expectedFrames)
{
    private float[] m_Left = new float[expectedFrames];
    private float[] m_Right = new float[expectedFrames];
    private float[] m_Send = new float[expectedFrames];
    private int m_End;

    public void Add(float[] note, int start, double gain, double pan, double reverb)
    {
        // This may replace the arrays, so it must precede the spans below.
        Reach(start + note.Length);
        // Pan becomes an angle from 0 to a quarter turn, which keeps the summed power constant:
        // the centre gives each side 0.707.
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        Dsp.Add(m_Left.AsSpan(start), note, gain * Math.Cos(angle));
        Dsp.Add(m_Right.AsSpan(start), note, gain * Math.Sin(angle));
        Dsp.Add(m_Send.AsSpan(start), note, gain * reverb);
    }

    /// <summary>Left and right pairs, up to the end of the room's tail. Call it once.</summary>
    public float[] Finish(double room)
    {
        Reach(m_End + Dsp.Frames(room));
        Reverb.Add(m_Send.AsSpan(0, m_End), m_Left, m_Right, room);
        var stereo = new float[m_End * 2];
        for (var i = 0; i < m_End; i++)
        {
            (stereo[2 * i], stereo[2 * i + 1]) = (m_Left[i], m_Right[i]);
        }

        return stereo;
    }

    private void Reach(int end)
    {
        // The arrays may be longer than m_End, which marks the part in use.
        m_End = Math.Max(m_End, end);
        if (end > m_Left.Length)
        {
            Array.Resize(ref m_Left, end);
            Array.Resize(ref m_Right, end);
            Array.Resize(ref m_Send, end);
        }
    }
}
