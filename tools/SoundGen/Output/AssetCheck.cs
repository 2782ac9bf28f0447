/*
 * Verifies a directory of generated sounds and reports the result as a table, a list of failures
 * and an exit code. Run first compares the files byte for byte with a new in-memory render, then
 * reads the manifest and decodes each WAV it lists to measure peak, edges, length and seam.
 * Problems are gathered in one shared list instead of stopping the run, so a single pass can show
 * several of them at the end.
 */
using System.Globalization;
using Delve.SoundGen.Effects;
using Delve.SoundGen.Music;
using Delve.SoundGen.Wav;

namespace Delve.SoundGen.Output;

/// <summary>
/// Reads the written sounds back and checks them: files match a fresh render, effects peak near their level
/// and start and end at silence, music loops are whole bars long and have a smooth seam.
/// </summary>
public static class AssetCheck
{
    private const double PeakToleranceDb = 0.5;
    /// <summary>
    /// Out of 32767, 16 is about -66 dBFS, which leaves room for small rounding at the edges.
    /// </summary>
    private const int SilentEdge = 16; // in 16-bit steps

    public static int Run(string directory)
    {
        // Its count decides the return value, so a new check only has to add a line here to make
        // the run fail.
        var failures = new List<string>();
        CheckUpToDate(directory, failures);
        var manifest = Manifest.Read(Path.Combine(directory, Manifest.FileName));

        Console.WriteLine("slot  file              seconds   peak dBFS  first  last");
        foreach (var entry in manifest.Effects)
        {
            var wav = WavReader.Read(Path.Combine(directory, entry.File));
            double peakDb = PeakDb(wav.Samples);
            // Widened to int before Abs, because Math.Abs on the short value -32768 throws an
            // overflow.
            int first = Math.Abs((int)wav.Samples[0]);
            int last = Math.Abs((int)wav.Samples[^1]);
            Console.WriteLine(Invariant($"{entry.Slot,4}  {entry.File,-16} {wav.Seconds,8:0.000}  {peakDb,9:0.00}  {first,5}  {last,4}  {entry.Name}"));
            // Compared in both directions, so a sound that is too quiet fails as well as one that
            // is too loud. Silence gives an infinite difference and fails too.
            if (Math.Abs(peakDb - EffectBuilder.PeakDb) > PeakToleranceDb)
            {
                failures.Add($"{entry.File}: peak {peakDb:0.00} dBFS");
            }
            if (first > SilentEdge || last > SilentEdge)
            {
                failures.Add($"{entry.File}: does not start and end at silence ({first}, {last})");
            }
        }

        Console.WriteLine();
        Console.WriteLine("slot  file              seconds   peak dBFS  samples  bars  seam jump (median, p95)  seam bend (median, p95)");
        foreach (var entry in manifest.Music)
        {
            var wav = WavReader.Read(Path.Combine(directory, entry.File));
            double peakDb = PeakDb(wav.Samples);
            var seam = SeamMeasure.Of(wav.Samples);
            // Four beats to the bar, in whole samples: at 44100 Hz and 105 BPM this is 10584000 /
            // 105 = 100800.
            int barSamples = entry.SampleRate * 60 * 4 / entry.Bpm;
            Console.WriteLine(Invariant($"{entry.Slot,4}  {entry.File,-16} {wav.Seconds,8:0.000}  {peakDb,9:0.00}  {wav.Samples.Length,7}  {entry.Bars,4}  {seam.SeamJump,9} ({seam.MedianJump,5:0}, {seam.Percentile95Jump,4})  {seam.SeamBend,9} ({seam.MedianBend,5:0}, {seam.Percentile95Bend,4})"));
            // The length must agree both with the manifest's own sample count and with the tempo
            // arithmetic, so a manifest whose fields contradict each other is caught as well.
            if (wav.Samples.Length != entry.LoopSamples || wav.Samples.Length != barSamples * entry.Bars || wav.SampleRate != entry.SampleRate)
            {
                failures.Add($"{entry.File}: {wav.Samples.Length} samples at {wav.SampleRate} Hz is not {entry.Bars} bars of {barSamples}");
            }
            if (Math.Abs(peakDb - SongRenderer.PeakDb) > PeakToleranceDb)
            {
                failures.Add($"{entry.File}: peak {peakDb:0.00} dBFS");
            }
            // Smooth needs both the jump and the bend to be ordinary, so the bend alone can bring
            // up this failure; the table row above shows both.
            if (!seam.Smooth)
            {
                failures.Add($"{entry.File}: seam jump {seam.SeamJump} stands out");
            }
        }

        long total = Directory.EnumerateFiles(directory).Sum(f => new FileInfo(f).Length);
        Console.WriteLine();
        Console.WriteLine(Invariant($"total size {total / 1024.0 / 1024.0:0.00} MB"));
        foreach (string failure in failures)
        {
            Console.WriteLine("FAIL " + failure);
        }
        Console.WriteLine(failures.Count == 0 ? "all sounds OK" : $"{failures.Count} problem(s)");
        // Program returns this as the process exit code: 0 for a clean run, 1 for failures.
        return failures.Count == 0 ? 0 : 1;
    }

    private static void CheckUpToDate(string directory, List<string> failures)
    {
        foreach (var (file, bytes) in SoundSet.Render())
        {
            string path = Path.Combine(directory, file);
            // Existence is tested first so that a missing file becomes a reported failure. The
            // span comparison covers length and content, headers included.
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                failures.Add($"{file}: differs from a fresh render (regenerate)");
            }
        }
    }

    /// <summary>
    /// Needs at least one sample, since Max throws on an empty array. A peak of 11626 gives 20 *
    /// log10(11626 / 32767), about -9.0 dBFS.
    /// </summary>
    private static double PeakDb(short[] samples)
    {
        int peak = samples.Max(s => Math.Abs((int)s));
        return peak == 0 ? double.NegativeInfinity : 20.0 * Math.Log10(peak / (double)short.MaxValue);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen, so the tables
    /// use a decimal point on every machine.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
