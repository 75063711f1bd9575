namespace Varnel.Content.Sound;

/// <summary>Gathers notes into a stereo picture with a room round it.</summary>
internal sealed class Mixdown(int expectedFrames)
{
    private float[] _left = new float[expectedFrames];
    private float[] _right = new float[expectedFrames];
    private float[] _send = new float[expectedFrames];
    private int _end;

    public void Add(float[] note, int start, double gain, double pan, double reverb)
    {
        Reach(start + note.Length);
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        Dsp.Add(_left.AsSpan(start), note, gain * Math.Cos(angle));
        Dsp.Add(_right.AsSpan(start), note, gain * Math.Sin(angle));
        Dsp.Add(_send.AsSpan(start), note, gain * reverb);
    }

    /// <summary>Left and right pairs, up to the end of the room's tail. Call it once.</summary>
    public float[] Finish(double room)
    {
        Reach(_end + Dsp.Frames(room));
        Reverb.Add(_send.AsSpan(0, _end), _left, _right, room);
        var stereo = new float[_end * 2];
        for (var i = 0; i < _end; i++)
        {
            (stereo[2 * i], stereo[2 * i + 1]) = (_left[i], _right[i]);
        }

        return stereo;
    }

    private void Reach(int end)
    {
        _end = Math.Max(_end, end);
        if (end > _left.Length)
        {
            Array.Resize(ref _left, end);
            Array.Resize(ref _right, end);
            Array.Resize(ref _send, end);
        }
    }
}
