/*
 * Runs each generator project into an empty temporary folder and compares the files it makes with
 * those at the same relative path under the assets folder, by SHA-256. The comparison starts from
 * what was made, and only files with the listed extensions count.
 */
using System.Security.Cryptography;

namespace Digsite.Content.Tests;

/// <summary>The generators, run again into an empty folder, give back the committed files byte for byte.</summary>
public class RegenerationTests
{
    [Theory]
    [InlineData("Digsite.ArtGen", new[] { "png", "json", "ico", "icns" })]
    [InlineData("Digsite.SoundGen", new[] { "wav", "qoa" })]
    public void Regenerating_gives_the_committed_bytes(string tool, string[] extensions)
    {
        // The process id keeps test runs going on at the same time out of each other's folder.
        string outDir = Path.Combine(Path.GetTempPath(), "digsite-regen-" + tool + "-" + Environment.ProcessId);
        if (Directory.Exists(outDir)) Directory.Delete(outDir, true);
        Directory.CreateDirectory(outDir);
        try
        {
            (int code, string output) = Repo.RunTool(tool, outDir);
            Assert.True(code == 0, $"{tool} failed:\n{output}");
            // GetExtension keeps the dot, so ".png" is trimmed to match "png"; ordinal order makes
            // the failure message list files alike under every culture.
            string[] made = Directory.GetFiles(outDir, "*", SearchOption.AllDirectories)
                .Where(f => extensions.Contains(Path.GetExtension(f).TrimStart('.')))
                .Select(f => Path.GetRelativePath(outDir, f)).OrderBy(f => f, StringComparer.Ordinal).ToArray();
            // With nothing made, the loop below would pass without comparing anything.
            Assert.NotEmpty(made);
            var differ = new List<string>();
            foreach (string rel in made)
            {
                string committed = Path.Combine(Repo.Assets, rel);
                if (!File.Exists(committed)) { differ.Add(rel + " (not committed)"); continue; }
                if (!Hash(committed).SequenceEqual(Hash(Path.Combine(outDir, rel)))) differ.Add(rel);
            }
            Assert.True(differ.Count == 0, $"{differ.Count} of {made.Length} files differ from the committed ones, e.g. {string.Join(", ", differ.Take(8))}");
        }
        finally
        {
            // Runs after a failed assertion as well, so the generated files do not pile up.
            Directory.Delete(outDir, true);
        }
    }

    static byte[] Hash(string file)
    {
        using FileStream fs = File.OpenRead(file);
        return SHA256.HashData(fs);
    }
}
