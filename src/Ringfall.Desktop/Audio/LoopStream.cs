/*
 * Plays one clip through a raylib audio stream by copying its samples into the stream's buffers a
 * chunk at a time. Restart rewinds and fills the buffers before playback starts; after that Feed
 * must be called regularly to refill whichever buffers the device has used up. FillChunk builds
 * each chunk from the shared cursor, wrapping or padding with silence at the clip's end.
 */
using Raylib_cs;
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop.Audio;

/// <summary>
/// A clip streamed to the device in fixed chunks and wrapped round at its end, so music loops without a gap.
/// Fed from <see cref="Feed"/> once a frame; when looping is switched off it plays to the end and stops.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    private const int ChunkFrames = 4096;
    private readonly AudioStream stream;
    private readonly float[] chunk;
    private readonly bool streamValid;
    private readonly bool valid;
    private int cursor;
    private int silentChunks;
    private bool ended;

    public LoopStream(AudioClip clip)
    {
        Clip = clip;
        chunk = new float[ChunkFrames * clip.Channels];
        // raylib reads this default when a stream is loaded, so it must be set first for the
        // buffers to match the chunks Feed sends.
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        streamValid = Raylib.IsAudioStreamValid(stream);
        // An empty clip must not be fed: with looping on, FillChunk would copy zero frames for
        // ever. The stream itself may still exist, so Dispose tests streamValid instead.
        valid = streamValid && clip.FrameCount > 0;
    }

    public AudioClip Clip { get; }

    public bool IsPlaying => valid && !ended && Raylib.IsAudioStreamPlaying(stream);

    public void Restart(float volume, bool loop)
    {
        if (!valid)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        cursor = 0;
        silentChunks = 0;
        ended = false;
        Raylib.SetAudioStreamVolume(stream, volume);
        // Stopping marked both buffers as used, so this queues the clip's start before the device
        // begins to play.
        Feed(loop);
        Raylib.PlayAudioStream(stream);
    }

    public void Stop()
    {
        if (valid)
        {
            Raylib.StopAudioStream(stream);
        }
    }

    public void SetVolume(float volume)
    {
        if (valid)
        {
            Raylib.SetAudioStreamVolume(stream, volume);
        }
    }

    public void Feed(bool loop)
    {
        if (!valid || ended)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            if (cursor >= Clip.FrameCount && !loop)
            {
                // Two silent chunks in a row mean the clip's tail has left both of raylib's buffers.
                if (++silentChunks > 2)
                {
                    ended = true;
                    Raylib.StopAudioStream(stream);
                    return;
                }
            }

            FillChunk(loop);
            fixed (float* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }

    public void Dispose()
    {
        if (streamValid)
        {
            Raylib.UnloadAudioStream(stream);
        }
    }

    private void FillChunk(bool loop)
    {
        int channels = Clip.Channels;
        int written = 0;
        while (written < ChunkFrames)
        {
            if (cursor >= Clip.FrameCount)
            {
                if (!loop)
                {
                    Array.Clear(chunk, written * channels, (ChunkFrames - written) * channels);
                    return;
                }

                cursor = 0;
            }

            // With 10000 frames, looping, and the cursor at 8192, the first pass copies 1808
            // frames, the next wraps and copies 2288, leaving the cursor at 2288.
            int frames = Math.Min(ChunkFrames - written, Clip.FrameCount - cursor);
            Array.Copy(Clip.Samples, cursor * channels, chunk, written * channels, frames * channels);
            written += frames;
            cursor += frames;
        }
    }
}
