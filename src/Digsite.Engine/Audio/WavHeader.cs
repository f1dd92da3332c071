namespace Digsite.Engine;

/// <summary>
/// Walks the chunks of a RIFF WAVE file before anything decodes it. A chunk size that is negative or runs past the
/// end of the file would send a reader backwards for ever or past its buffer; such a file counts as unreadable.
/// </summary>
public static class WavHeader
{
    /// <summary>The duration in seconds; null when the file is not a whole PCM WAVE file.</summary>
    public static float? Length(string file)
    {
        try
        {
            using FileStream fs = File.OpenRead(file);
            using var br = new BinaryReader(fs);
            long end = fs.Length;
            if (end < 12 || Tag(br) != "RIFF") return null;
            br.ReadUInt32();
            if (Tag(br) != "WAVE") return null;
            int byteRate = 0;
            while (fs.Position + 8 <= end)
            {
                string id = Tag(br);
                long size = br.ReadInt32();
                if (size < 0 || fs.Position + size > end) return null;
                long next = fs.Position + size + (size & 1);
                if (id == "fmt ")
                {
                    if (size < 16) return null;
                    br.ReadInt16(); br.ReadInt16(); br.ReadInt32();
                    byteRate = br.ReadInt32();
                }
                else if (id == "data")
                    return byteRate > 0 ? size / (float)byteRate : null;
                fs.Position = Math.Min(next, end);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    static string Tag(BinaryReader br) => System.Text.Encoding.ASCII.GetString(br.ReadBytes(4));
}
