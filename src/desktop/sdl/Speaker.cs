using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestro.Desktop;

/// <summary>
/// The sound device, which pulls from the mixer on its own thread. Without one the game plays silently.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockSamples = 2048;

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
            Log.Warning($"No sound device: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Call each frame, so that sounds come to their end even when nothing plays them.</summary>
    public void Pass(TimeSpan time)
    {
        if (stream is null)
            Mixer.Skip(time.TotalSeconds);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        for (var left = neededBytes / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            Mixer.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
