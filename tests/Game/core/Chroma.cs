/*
 * Turns a recording into frames of twelve pitch-class strengths and compares two stretches of
 * them, so that a passage that comes back can be recognised. Of mixes the clip down to mono at a
 * quarter of the rate, runs Transform on overlapping windows and folds the bins into one octave.
 * FrameAt turns a time into an index into that result, and Likeness correlates two runs that start
 * at such indices.
 */
using System.Numerics;

namespace ZestyRoamer.Tests;

/// <summary>How alike two stretches of a recording are in the notes that sound, whatever the instruments.</summary>
static class Chroma
{
    const int Shrink = 4; // an octave of pitch classes needs nothing above 5 kHz
    const int Rate = Mixer.SampleRate / Shrink;
    const int Size = 2048;
    const int Hop = 512;

    /// <summary>The strength of each of the twelve pitch classes, frame by frame, against its average over the whole.</summary>
    public static float[][] Of(SoundClip clip)
    {
        // Each mono sample averages four stereo frames, eight values in all, which also damps the
        // highs that would otherwise fold back at the lower rate.
        var mono = new float[clip.DecodedFrames / Shrink];
        for (int i = 0; i < mono.Length; i++)
        for (int j = 0; j < Shrink; j++)
            mono[i] += (clip[i * Shrink + j].X + clip[i * Shrink + j].Y) / (2 * Shrink);
        // Semitones are counted from 440 Hz, which is class 0. The second remainder lifts
        // negatives: 415 Hz is one semitone lower, so -1 becomes 11. Bins outside the range get -1
        // and are skipped below.
        var pitchClass = Enumerable
            .Range(0, Size / 2)
            .Select(bin => (double)bin * Rate / Size)
            .Select(hz =>
                hz is >= 60 and <= 4000 ? ((int)Math.Round(12 * Math.Log2(hz / 440)) % 12 + 12) % 12 : -1
            )
            .ToArray();
        var frames = new List<float[]>();
        var spectrum = new Complex[Size];
        for (int start = 0; start + Size <= mono.Length; start += Hop)
        {
            // The Hann window tapers both ends to near zero; hard edges would smear a note across
            // neighbouring bins.
            for (int i = 0; i < Size; i++)
                spectrum[i] = mono[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size));
            Transform(spectrum);
            var energy = new double[12];
            for (int bin = 1; bin < Size / 2; bin++)
                if (pitchClass[bin] >= 0)
                    energy[pitchClass[bin]] += spectrum[bin].Magnitude * spectrum[bin].Magnitude;
            frames.Add(energy.Select(e => (float)Math.Sqrt(e)).ToArray());
        }
        for (int pc = 0; pc < 12; pc++)
        {
            // Average throws on an empty list, so a clip needs at least 2048 × 4 = 8192 decoded
            // frames.
            float mean = frames.Average(frame => frame[pc]);
            foreach (var frame in frames)
                frame[pc] -= mean;
        }
        return [.. frames];
    }

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Rate / Hop);

    /// <summary>The correlation of two equally long runs of frames: 1 for a stretch played again unchanged.</summary>
    public static double Likeness(float[][] frames, int first, int second, int length)
    {
        // The last frames of the recording do not fill a whole window.
        length = Math.Min(length, frames.Length - Math.Max(first, second));
        double sumA = 0,
            sumB = 0,
            sumAB = 0,
            sumAA = 0,
            sumBB = 0;
        int count = length * 12;
        for (int f = 0; f < length; f++)
        for (int pc = 0; pc < 12; pc++)
        {
            double a = frames[first + f][pc],
                b = frames[second + f][pc];
            (sumA, sumB, sumAB, sumAA, sumBB) = (
                sumA + a,
                sumB + b,
                sumAB + a * b,
                sumAA + a * a,
                sumBB + b * b
            );
        }
        // Pearson's correlation from the running sums. Both runs must vary: a flat one makes the
        // divisor zero and the result NaN.
        double covariance = sumAB - sumA * sumB / count;
        return covariance / Math.Sqrt((sumAA - sumA * sumA / count) * (sumBB - sumB * sumB / count));
    }

    /// <summary>
    /// Radix-2 Fourier transform in place; the length must be a power of two.
    /// </summary>
    static void Transform(Complex[] x)
    {
        // Bit-reversed order: for eight values j runs 4, 2, 6, 1, 5, 3, 7. Swapping when i < j
        // alone keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < x.Length; i++)
        {
            int bit = x.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (x[i], x[j]) = (x[j], x[i]);
        }
        for (int length = 2; length <= x.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < x.Length; i += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (x[i + k], x[i + k + length / 2] * w);
                    (x[i + k], x[i + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
