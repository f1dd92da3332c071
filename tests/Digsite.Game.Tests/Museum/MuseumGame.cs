using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.MuseumTests;

/// <summary>
/// The real museum scene on the headless engine with the shipped assets and a fresh data folder. The record is set
/// up after a first boot, then the scene is entered again, as when the player comes back from the dig site.
/// </summary>
sealed class MuseumGame : IDisposable
{
    public GameTestHost Test { get; }
    public HeadlessHost Host => Test.Headless;

    public MuseumGame(Action<MuseumGame>? setUp = null, string language = "en-US")
    {
        Test = GameFolder.Start(seed: 5, language: language);
        Test.Boot(MuseumScene.Name);
        if (setUp is null)
            return;
        setUp(this);
        SceneManager.LoadScene(MuseumScene.Name);
        Host.Frames(2);
    }

    public Manager Gm => Manager.Instance ?? throw new InvalidOperationException("no manager");
    public UserData Ud => Gm.ud;
    public Museum Museum => Scene.Current!.FindComponent<Museum>()!;
    public Header Header => Scene.Current!.FindComponent<Header>()!;
    public Node Canvas => Scene.Current!.Find("Canvas")!;
    public Node Slot(int i) => Museum.bookContentT.GetChild(i);
    public Node Detail(int i) => Museum.listContentT.GetChild(i);

    /// <summary>Adds an entry for a catalogue fossil with its first <paramref name="found"/> parts.</summary>
    public FossilCollect Add(FossilInfo fossil, int found, bool unlocked)
    {
        var entry = new FossilCollect(fossil.key, fossil.parts.Count, 1, unlocked, fossil.parts.Take(found).Select(p => p.index));
        Ud.fossilCollects.Add(entry);
        return entry;
    }

    public FossilInfo Fossil(int parts, string category = GameUtils.DinosaurCategory, int skip = 0) =>
        Gm.fossilInfos.Where(f => f.category == category && f.parts.Count >= parts).Skip(skip).First();

    public void Advance(float seconds) => Host.Advance(seconds);

    public void Tap(Node n) => Host.Tap(n);

    public static string LabelText(Node? n) => n?.GetComponentInChildren<Label>()?.text ?? "";

    public UserData Saved() => GameFolder.Saved(Gm);

    public void Dispose() => Test.Dispose();
}
