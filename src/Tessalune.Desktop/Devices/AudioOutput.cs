/*
 * Plays clips by letting SDL pull mixed samples through a callback. The constructor opens the
 * stream and hands it a handle to the mixer; Play adds voices to that mixer, and Fill reaches it
 * through the handle to supply what the stream asks for. Without a stream the game runs silently
 * and Play returns null.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Feeds a mixer to the default audio device, on the device's own thread.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int SamplesAtOnce = 1024 * Channels;

    private readonly AudioMixer m_Mixer = new();
    private readonly SDL_AudioStream* m_Stream;
    private GCHandle<AudioMixer> m_Handle;

    public AudioOutput()
    {
        // The callback is static and gets only a native integer, so the mixer travels as a handle.
        m_Handle = new GCHandle<AudioMixer>(m_Mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var mixer = GCHandle<AudioMixer>.ToIntPtr(m_Handle);
            m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, mixer);
        }

        // SDL opens such a stream paused, so it must be resumed before anything is heard.
        if (m_Stream is null || !SDL_ResumeAudioStreamDevice(m_Stream))
        {
            Log.Warning("Playing without sound: " + SDL_GetError());
        }
    }

    public Voice? Play(AudioClip clip, bool loop, float volume) => m_Stream is null ? null : m_Mixer.Play(clip, loop, volume);

    public void SetPaused(bool paused)
    {
        if (m_Stream is not null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(m_Stream) : SDL_ResumeAudioStreamDevice(m_Stream);
        }
    }

    public void Dispose()
    {
        // The stream goes before the handle, because Fill could otherwise look up a freed handle.
        SDL_DestroyAudioStream(m_Stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        m_Handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var samples = stackalloc float[SamplesAtOnce];
        // Rounds down to whole stereo pairs, then works in blocks that fit the stack buffer: 20
        // bytes give 4 samples, and 20000 bytes give 5000, mixed as 2048, 2048 and 904.
        for (var left = bytesNeeded / (sizeof(float) * Channels) * Channels; left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
