/*
 * Converts 16-bit interleaved samples to and from a stream of big-endian 64-bit words. Encode
 * writes a file header, then for each frame a header, the predictor state per channel and the
 * slices, alternating between channels; Decode reads them in the same order. Both run Lms.Predict
 * and then Lms.Update with the reconstructed sample and the dequantized residual, so their
 * predictors move in step. A change to the arithmetic, tables or order on one side must be matched
 * on the other.
 */
namespace Digsite.SoundGen.Audio;

/// <summary>
/// The "Quite OK Audio" format, which raylib plays and streams: 16-bit samples in frames of 5120 per channel,
/// each predicted by a small sign-sign LMS filter and stored as 20-sample slices of 3-bit residuals with a 4-bit
/// scale, about 3.2 bits a sample. The encoder tries every scale per slice and keeps the one with the least error.
/// </summary>
public static class Qoa
{
    public const int SliceLength = 20, SlicesPerFrame = 256, FrameLength = SliceLength * SlicesPerFrame;
    const uint Magic = 0x716f6166; // "qoaf"

    static readonly int[] ScaleFactors = [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];
    /// <summary>
    /// Each entry is 65536 divided by the scale factor at the same index, rounded up, as 65536 / 7
    /// gives 9363, so Divide can multiply and shift instead of dividing.
    /// </summary>
    static readonly int[] Reciprocals = [65536, 9363, 3121, 1457, 781, 475, 311, 216, 156, 117, 90, 71, 57, 47, 39, 32];
    /// <summary>
    /// Indexed by the scaled residual, clamped to -8..8, plus 8. Even codes stand for positive
    /// steps and odd ones for negative: a scaled residual of -3 reads index 5, giving code 3, which
    /// DequantSteps turns into -2.5.
    /// </summary>
    static readonly int[] QuantOf = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6];
    static readonly double[] DequantSteps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];
    static readonly int[,] Dequant = MakeDequant();

    static int[,] MakeDequant()
    {
        var t = new int[16, 8];
        for (int s = 0; s < 16; s++)
            for (int q = 0; q < 8; q++)
                t[s, q] = (int)Math.Round(ScaleFactors[s] * DequantSteps[q], MidpointRounding.AwayFromZero);
        return t;
    }

    struct Lms
    {
        public int h0, h1, h2, h3, w0, w1, w2, w3;

        /// <summary>
        /// With these weights Predict yields 2 * h3 - h2, a straight line through the last two
        /// samples: 100 then 110 predicts 120.
        /// </summary>
        public static Lms Start => new() { w2 = -(1 << 13), w3 = 1 << 14 };

        public readonly int Predict() => (w0 * h0 + w1 * h1 + w2 * h2 + w3 * h3) >> 13;

        /// <summary>
        /// Nudges each weight by a sixteenth of the residual, added or subtracted by the sign of
        /// its history sample, with zero counted as positive. The weights must change before the
        /// history shifts, because they are judged against the samples that made the prediction.
        /// </summary>
        public void Update(int sample, int residual)
        {
            int d = residual >> 4;
            w0 += h0 < 0 ? -d : d; w1 += h1 < 0 ? -d : d; w2 += h2 < 0 ? -d : d; w3 += h3 < 0 ? -d : d;
            h0 = h1; h1 = h2; h2 = h3; h3 = sample;
        }
    }

    /// <summary>
    /// Encodes interleaved samples (<paramref name="channels"/> per frame of time) as a QOA file. A loop's predictor
    /// starts from its last samples, which is what precedes the first one when it plays again, so the seam stays clean.
    /// </summary>
    public static byte[] Encode(short[] interleaved, int channels, int rate, bool loop)
    {
        int samples = interleaved.Length / channels;
        var o = new List<byte>(samples * channels / 2 + 64);
        Put(o, (ulong)Magic << 32 | (uint)samples);
        var lms = new Lms[channels];
        for (int c = 0; c < channels; c++)
        {
            lms[c] = Lms.Start;
            // Fewer than four samples cannot fill the history, so such a loop starts from zeros
            // like any other sound.
            if (!loop || samples < 4) continue;
            int At(int back) => interleaved[(samples - back) * channels + c];
            (lms[c].h0, lms[c].h1, lms[c].h2, lms[c].h3) = (At(4), At(3), At(2), At(1));
        }
        for (int start = 0; start < samples; start += FrameLength)
        {
            int len = Math.Min(FrameLength, samples - start);
            int slices = (len + SliceLength - 1) / SliceLength;
            // A full mono frame takes 8 + 16 + 8 * 256 = 2072 bytes.
            int size = 8 + 16 * channels + 8 * slices * channels;
            Put(o, (ulong)channels << 56 | (ulong)rate << 32 | (ulong)len << 16 | (uint)size);
            var previousScale = new int[channels];
            for (int c = 0; c < channels; c++)
            {
                Lms l = lms[c];
                Put(o, Pack16(l.h0, l.h1, l.h2, l.h3));
                Put(o, Pack16(l.w0, l.w1, l.w2, l.w3));
            }
            for (int si = 0; si < len; si += SliceLength)
            {
                for (int c = 0; c < channels; c++)
                {
                    int sliceLen = Math.Min(SliceLength, len - si);
                    ulong bestRank = ulong.MaxValue, bestSlice = 0;
                    Lms best = lms[c];
                    int bestScale = 0;
                    for (int k = 0; k < 16; k++)
                    {
                        // Starting at the scale of the channel's previous slice tends to find a
                        // low rank early, which lets the break below cut off worse scales sooner.
                        int scale = (k + previousScale[c]) % 16;
                        Lms l = lms[c];
                        ulong slice = (ulong)scale, rank = 0;
                        int n = 0;
                        for (; n < sliceLen; n++)
                        {
                            int sample = interleaved[(start + si + n) * channels + c];
                            int predicted = l.Predict();
                            int q = QuantOf[Math.Clamp(Divide(sample - predicted, scale), -8, 8) + 8];
                            int dequantized = Dequant[scale, q];
                            int reconstructed = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                            // Zero until the squared weights sum to 24576 * 24576, then growing,
                            // which steers the choice away from weights too large for the 16 bits
                            // each gets in the frame.
                            long penalty = Math.Max(0, (((long)l.w0 * l.w0 + (long)l.w1 * l.w1 + (long)l.w2 * l.w2 + (long)l.w3 * l.w3) >> 18) - 0x8ff);
                            long error = sample - reconstructed;
                            rank += (ulong)(error * error + penalty * penalty);
                            if (rank > bestRank) break;
                            l.Update(reconstructed, dequantized);
                            slice = slice << 3 | (uint)q;
                        }
                        if (n == sliceLen && rank < bestRank)
                        {
                            bestRank = rank;
                            bestSlice = slice;
                            best = l;
                            bestScale = scale;
                        }
                    }
                    previousScale[c] = bestScale;
                    lms[c] = best;
                    // A short last slice is moved up so its scale still sits in the top four bits:
                    // five samples use 4 + 15 bits and shift by 45.
                    Put(o, bestSlice << ((SliceLength - sliceLen) * 3));
                }
            }
        }
        return [.. o];
    }

    /// <summary>Decodes a QOA file into interleaved samples.</summary>
    public static (short[] interleaved, int channels, int rate) Decode(byte[] file)
    {
        int p = 0;
        ulong head = Get(file, ref p);
        if (head >> 32 != Magic) throw new InvalidDataException("not a QOA file");
        int samples = (int)(head & 0xffffffff);
        int channels = 0, rate = 0;
        short[] output = [];
        for (int start = 0; start < samples;)
        {
            ulong fh = Get(file, ref p);
            channels = (int)(fh >> 56);
            rate = (int)(fh >> 32 & 0xffffff);
            int len = (int)(fh >> 16 & 0xffff);
            // The channel count is known only from a frame header, so the output is allocated
            // here; a file with zero samples returns an empty array with 0 channels and rate 0.
            if (output.Length == 0) output = new short[samples * channels];
            var lms = new Lms[channels];
            for (int c = 0; c < channels; c++)
            {
                ulong h = Get(file, ref p), w = Get(file, ref p);
                lms[c] = new Lms
                {
                    h0 = (short)(h >> 48), h1 = (short)(h >> 32), h2 = (short)(h >> 16), h3 = (short)h,
                    w0 = (short)(w >> 48), w1 = (short)(w >> 32), w2 = (short)(w >> 16), w3 = (short)w,
                };
            }
            for (int si = 0; si < len; si += SliceLength)
            {
                for (int c = 0; c < channels; c++)
                {
                    ulong slice = Get(file, ref p);
                    int scale = (int)(slice >> 60);
                    // With the scale shifted out, the next 3-bit code sits at the top of the word,
                    // which is why it is read with a shift of 61.
                    slice <<= 4;
                    for (int n = 0; n < Math.Min(SliceLength, len - si); n++)
                    {
                        int predicted = lms[c].Predict();
                        int dequantized = Dequant[scale, (int)(slice >> 61)];
                        int reconstructed = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                        output[(start + si + n) * channels + c] = (short)reconstructed;
                        slice <<= 3;
                        lms[c].Update(reconstructed, dequantized);
                    }
                }
            }
            start += len;
        }
        return (output, channels, rate);
    }

    /// <summary>Residual over scale, rounded away from zero.</summary>
    static int Divide(int v, int scale)
    {
        // Rounds to the nearest step, then turns a zero that came from a non-zero residual into 1
        // or -1 to keep its sign: v = 5 with factor 21 rounds to 0 and returns 1.
        long n = ((long)v * Reciprocals[scale] + (1 << 15)) >> 16;
        return (int)(n + Math.Sign(v) - Math.Sign(n));
    }

    static ulong Pack16(int a, int b, int c, int d) =>
        (ulong)(ushort)a << 48 | (ulong)(ushort)b << 32 | (ulong)(ushort)c << 16 | (ushort)d;

    static void Put(List<byte> o, ulong v)
    {
        for (int s = 56; s >= 0; s -= 8) o.Add((byte)(v >> s));
    }

    static ulong Get(byte[] b, ref int p)
    {
        ulong v = 0;
        for (int i = 0; i < 8; i++) v = v << 8 | b[p++];
        return v;
    }
}
