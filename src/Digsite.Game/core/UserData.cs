namespace Digsite.Game;

/// <summary>
/// Everything the player has earned. Saved whole; the field order below is the key order of the saved text,
/// so new fields go at the end.
/// </summary>
public class UserData
{
    public string userId = "";
    public int coins = 2000;
    public int gems = 16;
    public int eggs;
    public int level = 1;
    public int score;
    public int energy = 30;
    public int energyLevel;
    public int hammerLevel;
    public List<FossilCollect> fossilCollects = [];
    public int dinosaurCompleted;
    public int fossilCollected;
    public bool reviewed;
    public List<BabyInfo> babies = [];
    public bool bgMusicOn = true;
    public bool soundEffectOn = true;
    public long lastParkTime;
    public int terrainGroup;
    public List<TipRecord> tipRecords = [];
}
