/*
 * Replaces an array of complex samples with its unscaled forward spectrum, first shuffling it into
 * bit-reversed order and then merging ever longer blocks in place.
 */
using System.Numerics;

namespace Ringfall.SoundSynth.Plotting;

/// <summary>An in-place radix-2 FFT, for the spectrogram.</summary>
public static class Fft
{
    public static void Transform(Complex[] data)
    {
        var n = data.Length;
        // Zero is not a power of two, so an empty array throws too.
        if (!BitOperations.IsPow2(n))
        {
            throw new ArgumentException("FFT length must be a power of two", nameof(data));
        }

        // Adds one to j from its top bit downwards, so for n = 8 it runs 4, 2, 6, 1, 5, 3, 7.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            // Swapping only when i is below j stops a pair being swapped back.
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + (length / 2)] * w;
                    data[start + k] = even + odd;
                    data[start + k + (length / 2)] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
