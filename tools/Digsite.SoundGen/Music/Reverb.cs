namespace Digsite.SoundGen.Music;

/// <summary>
/// A small room of parallel damped combs and serial all-passes, per channel with slightly different lengths
/// for width. It runs over the loop twice and keeps the second pass, so the tail of bar 24 rings into bar 1.
/// </summary>
public static class Reverb
{
    static readonly int[] combLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] allPassLengths = [556, 441, 341, 225];
    const int StereoSpread = 23;

    public static LoopMix Process(LoopMix send, double feedback = 0.8, double damp = 0.35)
    {
        var wet = new LoopMix(send.Length);
        Channel(send.left, wet.left, 0, feedback, damp);
        Channel(send.right, wet.right, StereoSpread, feedback, damp);
        return wet;
    }

    static void Channel(float[] input, float[] output, int spread, double feedback, double damp)
    {
        var combs = combLengths.Select(l => new double[l + spread]).ToArray();
        var combAt = new int[combs.Length];
        var combLow = new double[combs.Length];
        var passes = allPassLengths.Select(l => new double[l + spread]).ToArray();
        var passAt = new int[passes.Length];
        int n = input.Length;
        for (int k = 0; k < 2 * n; k++)
        {
            double x = input[k % n] * 0.015;
            double sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                double[] line = combs[c];
                double y = line[combAt[c]];
                combLow[c] = y * (1 - damp) + combLow[c] * damp;
                line[combAt[c]] = x + combLow[c] * feedback;
                combAt[c] = (combAt[c] + 1) % line.Length;
                sum += y;
            }
            for (int p = 0; p < passes.Length; p++)
            {
                double[] line = passes[p];
                double delayed = line[passAt[p]];
                line[passAt[p]] = sum + delayed * 0.5;
                sum = delayed - sum;
                passAt[p] = (passAt[p] + 1) % line.Length;
            }
            if (k >= n) output[k - n] = (float)sum;
        }
    }
}
