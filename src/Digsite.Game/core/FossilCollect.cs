namespace Digsite.Game;

/// <summary>The player's progress on one fossil.</summary>
public class FossilCollect
{
    public string key = "";
    public int startPos = 1;
    public List<int> partIndexes = [];
    public int totalParts;
    public bool unLocked;

    /// <summary>For the JSON reader: keys the text lacks keep these values.</summary>
    public FossilCollect()
    {
    }

    public FossilCollect(string key, int totalParts, int startPos, bool unLocked, IEnumerable<int>? indexes = null)
    {
        this.key = key;
        this.totalParts = totalParts;
        this.startPos = startPos;
        this.unLocked = unLocked;
        partIndexes = indexes is null ? [] : [.. indexes];
    }

    public bool IsComplete() => partIndexes.Count >= totalParts;
}
