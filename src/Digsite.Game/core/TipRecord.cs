namespace Digsite.Game;

/// <summary>How often one tip has been shown.</summary>
public class TipRecord
{
    public string key = "";
    public int count;

    public TipRecord()
    {
    }

    public TipRecord(string key)
    {
        this.key = key;
    }
}
