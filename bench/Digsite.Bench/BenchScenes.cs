using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Bench;

/// <summary>One measured situation: the scene to open, the record it starts from, and what happens each frame.</summary>
sealed record BenchScene(string name, string scene, Action<UserData>? record = null, Action? prepare = null, Action<int>? everyFrame = null);

/// <summary>The situations the frame harness draws, each set up as a player would find it.</summary>
static class BenchScenes
{
    public static readonly BenchScene[] All =
    [
        new("Play fresh", "Play"),
        new("Play mid-game", "Play", MidGame, DigSome),
        new("Play, upgrade panel", "Play", MidGame, OpenUpgradePanel),
        new("Museum static", "Museum", MidGame),
        new("Museum scrolling", "Museum", MidGame, null, ScrollBook),
        new("Museum list scrolling", "Museum", MidGame, OpenMuseumList, ScrollMuseumList),
        new("Park, nine species", "Park", MidGame),
        new("Park list scrolling", "Park", MidGame, OpenBabyList, ScrollBabyList),
    ];

    /// <summary>Half the book found, every species hatched, energy to spare.</summary>
    public static void MidGame(UserData ud)
    {
        Manager gm = Manager.Instance!;
        ud.level = 12;
        ud.energy = 99;
        ud.coins = 50_000;
        ud.gems = 200;
        ud.hammerLevel = 1;
        ud.lastParkTime = 0;
        ud.fossilCollects.Clear();
        // Every other fossil of the book: unlocked ones half dug up (so a level has targets), locked ones whole.
        for (int i = 0; i < gm.fossilInfos.Count; i += 2)
        {
            FossilInfo f = gm.fossilInfos[i];
            bool unlocked = i % 4 == 0;
            var parts = new List<int>();
            for (int p = 1; p <= (unlocked ? f.parts.Count / 2 : f.parts.Count); p++) parts.Add(p);
            ud.fossilCollects.Add(new FossilCollect { key = f.key, partIndexes = parts, totalParts = f.parts.Count, unLocked = unlocked });
        }
        foreach (BabyInfo b in ud.babies) b.count = 1;
    }

    static PlayerControl? Player => Scene.Current?.FindComponent<PlayerControl>();

    /// <summary>Waits for the level, then strikes a dozen tiles across the grid.</summary>
    static void DigSome()
    {
        if (Player is not PlayerControl pc || !pc.levelReady) return;
        for (int n = 0; n < 12; n++)
        {
            int r = (n * 5) % PlayerControl.rows, c = (n * 3) % PlayerControl.cols;
            if (pc.tiles.Length > 0) pc.OnPointerDown(pc.tiles[r, c]);
        }
    }

    static void OpenUpgradePanel() => Scene.Current?.FindComponent<Header>()?.InitUpgradePanel();

    static void ScrollBook(int frame) => UpAndDown(Scene.Current?.FindComponent<ScrollView>(), frame);

    static Museum? MuseumShown => Scene.Current?.FindComponent<Museum>();

    /// <summary>Opens the list at its first entry, as a tap on the first card does; its bones come in during warm-up.</summary>
    static void OpenMuseumList()
    {
        if (MuseumShown is Museum { list: Node list } m && !list.activeSelf) m.ToogleList(0);
    }

    static void ScrollMuseumList(int frame)
    {
        if (MuseumShown is Museum { list: Node list } && list.activeSelf) UpAndDown(list.GetComponent<ScrollView>(), frame);
    }

    static Park? ParkShown => Scene.Current?.FindComponent<Park>();

    static void OpenBabyList()
    {
        if (ParkShown is Park { list: Node list } p && !list.activeSelf) p.ToogleList();
    }

    static void ScrollBabyList(int frame)
    {
        if (ParkShown is Park { list: Node list } && list.activeSelf) UpAndDown(list.GetComponent<ScrollView>(), frame);
    }

    static void UpAndDown(ScrollView? scroll, int frame)
    {
        if (scroll == null) return;
        // Down and back up over four seconds.
        float t = frame % 240 / 120f;
        scroll.verticalNormalizedPosition = t <= 1 ? 1 - t : t - 1;
    }
}
