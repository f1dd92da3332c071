namespace Digsite.Game;

// The player record on disk.
public partial class Manager
{
    bool saveFailureNoticed;

    /// <summary>
    /// Raised the first time in a run that a save cannot be written (the header shows "Notice/SaveFailed"). The
    /// record stays in memory and the next save tries again.
    /// </summary>
    public event Action? SaveFailed;

    /// <summary>Whether the last save that had something to write failed.</summary>
    public bool LastSaveFailed { get; private set; }

    public const string KeptAsideKey = "Notice/SaveKeptAside";

    /// <summary>Where an unreadable save was moved to at start-up, if one was.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>
    /// An unreadable save that could not be moved aside is still at <see cref="idataPath"/>: it may be the only
    /// copy of the player's progress, so this run plays in memory and never writes over it.
    /// </summary>
    public bool SaveBlocked { get; private set; }

    bool keptAsideTold;

    /// <summary>Reads the save, or makes a new record when there is none or it cannot be read.</summary>
    public UserData Load()
    {
        AtomicFile.RemoveLeftovers(idataPath);
        return Take(ReadSave(idataPath, Cipher));
    }

    /// <summary>What reading the save gave, before anything is done about it.</summary>
    internal readonly record struct SaveRead(SaveFile.Outcome Outcome, UserData? Record, string? Fault);

    /// <summary>Only reads, so that a worker thread may call it.</summary>
    internal static SaveRead ReadSave(string path, SaveCipher cipher)
    {
        SaveFile.Outcome outcome = SaveFile.TryRead(path, cipher, out UserData? record, out string? fault);
        return new SaveRead(outcome, record, fault);
    }

    /// <summary>Makes the read the record of this run; an unreadable save is moved aside, or left and never written over.</summary>
    UserData Take(SaveRead read)
    {
        (SaveFile.Outcome outcome, UserData? record, string? fault) = read;
        if (outcome == SaveFile.Outcome.Unreadable)
        {
            KeptAsidePath = SaveFile.KeepAside(idataPath, MyUtils.NowTime());
            SaveBlocked = KeptAsidePath is null;
            GameLog.Warn(KeptAsidePath is null
                ? $"{idataPath} cannot be read ({fault}) nor moved aside; it is left as it is and this run is not saved"
                : $"{idataPath} cannot be read ({fault}); it was kept as {KeptAsidePath} and a new record started");
        }
        ud = record ?? new UserData();
        RecordLimits.Clamp(ud);
        return ud;
    }

    /// <summary>
    /// The notice that the old save was kept aside, the first time it is asked for in the run; null after that,
    /// or when nothing was kept aside.
    /// </summary>
    public string? TakeKeptAsideNotice()
    {
        if (KeptAsidePath is null || keptAsideTold)
            return null;
        keptAsideTold = true;
        return GetText(KeptAsideKey).Replace("{0}", KeptAsidePath, StringComparison.Ordinal);
    }

    /// <summary>Writes the record unless its text is the one last written.</summary>
    public void SaveData()
    {
        if (string.IsNullOrEmpty(ud.userId))
            ud.userId = userId;
        string text = RecordJson.Write(ud);
        int hash = TextHash(text);
        if (hash == lastHashCode)
            return;
        if (SaveBlocked)
        {
            LastSaveFailed = true;
            NoticeSaveFailure();
            return;
        }
        try
        {
            SaveFile.Write(idataPath, Cipher, text);
            lastHashCode = hash;
            LastSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // lastHashCode stays, so the next save writes again.
            LastSaveFailed = true;
            NoticeSaveFailure();
        }
    }

    SaveCipher Cipher => iAes ??= new SaveCipher(key);

    void NoticeSaveFailure()
    {
        // Held back until someone listens, so the player does hear of it once.
        if (saveFailureNoticed || SaveFailed is null)
            return;
        saveFailureNoticed = true;
        SaveFailed();
    }

    /// <summary>32-bit FNV-1a over the UTF-16 code units: fixed across runs, unlike string.GetHashCode.</summary>
    internal static int TextHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }
}
