namespace Digsite.SoundGen.Checks;

/// <summary>
/// Measures each file so the sounds can be judged without a sound card: length, peak, offset, the edge
/// samples of effects and, for the music, how the last sample meets the first.
/// </summary>
public static class SoundReport
{
    public static int Run(string soundsDir, IEnumerable<string> effects, string music, string extension, int musicRate)
    {
        int faults = 0;
        Console.WriteLine($"{"file",-18} {"ch",2} {"seconds",8} {"peak dB",8} {"dc",9} {"first",6} {"last",6}  notes");
        foreach (string name in effects.Append(music))
        {
            var wav = WavData.Read(Path.Combine(soundsDir, name + extension));
            double seconds = (double)wav.Frames / wav.Rate;
            double peak = wav.Samples.Max(ch => ch.Max(s => Math.Abs((int)s))) / 32767.0;
            double peakDb = 20 * Math.Log10(Math.Max(peak, 1e-9));
            double dc = wav.Samples.Max(ch => Math.Abs(ch.Average(s => (double)s) / 32767.0));
            int first = wav.Samples.Max(ch => Math.Abs((int)ch[0]));
            int last = wav.Samples.Max(ch => Math.Abs((int)ch[^1]));
            var notes = new List<string>();
            if (wav.Rate != (name == music ? musicRate : 44100)) notes.Add("rate " + wav.Rate);
            if (dc > 0.002) notes.Add("DC offset");
            if (name == music)
            {
                if (seconds < 60) notes.Add("shorter than 60 s");
                notes.Add(Seam(wav));
            }
            else
            {
                if (wav.Channels != 1) notes.Add("not mono");
                if (seconds < 0.05 || seconds > 1.2) notes.Add("length out of 0.05-1.2 s");
                if (Math.Abs(peakDb + 3) > 0.5) notes.Add("peak not near -3 dB");
                if (first > 30 || last > 30) notes.Add("edge not silent");
            }
            bool bad = notes.Any(n => !n.StartsWith("seam ok", StringComparison.Ordinal));
            if (bad) faults++;
            Console.WriteLine($"{name,-18} {wav.Channels,2} {seconds,8:0.000} {peakDb,8:0.00} {dc,9:0.00000} {first,6} {last,6}  {string.Join("; ", notes)}");
        }
        Console.WriteLine(faults == 0 ? "all sounds within limits" : $"{faults} sound(s) outside limits");
        return faults;
    }

    /// <summary>
    /// The step from the last sample back to the first must look like the steps around it: compared with the
    /// largest step within 64 samples on either side of the seam.
    /// </summary>
    static string Seam(WavData wav)
    {
        const int Near = 64;
        double worstRatio = 0;
        string detail = "";
        foreach (var ch in wav.Samples)
        {
            int n = ch.Length;
            double nearMax = 0;
            for (int k = -Near; k < Near; k++)
            {
                if (k == -1) continue;
                int a = ((k % n) + n) % n, b = ((k + 1) % n + n) % n;
                nearMax = Math.Max(nearMax, Math.Abs(ch[b] - ch[a]));
            }
            double seam = Math.Abs(ch[0] - ch[^1]);
            double ratio = seam / Math.Max(nearMax, 1);
            if (ratio >= worstRatio)
            {
                worstRatio = ratio;
                detail = $"jump {seam:0}, largest nearby step {nearMax:0}";
            }
        }
        return (worstRatio <= 1.5 ? "seam ok: " : "seam jump: ") + detail;
    }
}
