namespace Digsite.Release;

/// <summary>Publish, arrange, pack and check: the release archives of the chosen platforms.</summary>
public static class Releaser
{
    public sealed record Made(Target target, string archive, long bytes);

    /// <summary>
    /// Makes one archive per target in <paramref name="outDir"/>; throws when a publish fails or an archive is
    /// unsound, naming the faults. Work files stay in <paramref name="outDir"/>/.build for the next run.
    /// </summary>
    public static List<Made> Make(string root, IReadOnlyList<Target> targets, string outDir, PublishChoices choices, TextWriter log)
    {
        string version = Repo.Version(root);
        string build = Path.Combine(outDir, ".build");
        DateTimeOffset stamp = Stamp();
        var made = new List<Made>();
        foreach (Target target in targets)
        {
            log.WriteLine($"== {target.rid}: publishing ({choices})");
            string published = Publisher.Publish(root, target, build, choices, log);
            string top = Layout.Stage(target, published, Path.Combine(root, "assets"), version, Path.Combine(build, "stage", target.rid));
            string archive = Path.Combine(outDir, target.ArchiveName(version));
            Packer.Pack(target, top, archive, stamp);
            List<string> faults = ArchiveCheck.Faults(archive, target, version);
            if (faults.Count > 0)
                throw new InvalidDataException($"{archive}:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", faults));
            made.Add(new Made(target, archive, new FileInfo(archive).Length));
        }
        return made;
    }

    /// <summary>The time written on every entry: SOURCE_DATE_EPOCH when set (reproducible builds), else now.</summary>
    static DateTimeOffset Stamp()
    {
        string? epoch = Environment.GetEnvironmentVariable("SOURCE_DATE_EPOCH");
        return long.TryParse(epoch, out long s) ? DateTimeOffset.FromUnixTimeSeconds(s) : DateTimeOffset.UtcNow;
    }
}
