using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Builds the scene "Museum": the game manager (a second copy removes itself), the online objects without their
/// buttons, the canvas with the background, the title, the book and the list, the way back to the dig site, the
/// menu, the header's panels and last the museum controller, which starts after them all.
/// </summary>
public static class MuseumScene
{
    public const string Name = "Museum";
    const string ToPlayName = "ToPlay";
    /// <summary>The way back to the dig site, from the scene's roots.</summary>
    public const string ToPlayPath = Canvas.RootName + "/" + ToPlayName;

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        Manager gm = GameObjects.BuildManager(scene);
        OnlineObjects.Parts online = OnlineObjects.Build(scene, withButtons: false);

        Node canvas = Canvas.Create(scene);
        Ui.Picture(Ui.Fill(canvas, "Background"), "images/bg_museum").raycastTarget = false;
        Title(canvas);

        Node bookContent = MuseumBook.BuildBook(canvas, gm.fossilInfos.Count);
        MuseumBook.ListParts list = MuseumBook.BuildList(canvas);

        Menu menu = scene.CreateRoot("Menu").AddComponent<Menu>();
        Shelf(canvas);
        Node toPlay = Ui.Rect(canvas, ToPlayName, Ui.BottomLeft, new Vector2(122f, 190f), new Vector2(200f, 200f), Ui.Centre);
        Ui.Picture(toPlay, "ui/button_blue");
        Ui.Image(toPlay, "Icon", "images/dig", Ui.Centre, new Vector2(0f, 16f), new Vector2(128f, 128f)).GetRequired<Image>().raycastTarget = false;
        Node toPlayText = Ui.Rect(toPlay, "Text", Ui.Bottom, new Vector2(0f, 10f), new Vector2(200f - 2f * Ui.ButtonLabelSide, 52f));
        Ui.Text(toPlayText, "Dig", 44, Theme.White, outline: true).bold = true;
        toPlay.AddComponent<Button>().onClick.AddListener(menu.Back);

        Header header = HeaderPanels.Build(scene, canvas, digScene: false, menu);
        online.Wire(header);

        Museum museum = scene.CreateRoot("Museum").AddComponent(new Museum
        {
            header = header,
            toPlayT = toPlay,
            bookContentT = bookContent,
            listContentT = list.content,
            detailPref = list.detailPref,
            partPref = list.partPref,
        });
        list.back.GetRequired<Button>().onClick.AddListener(() => museum.ToogleList(0));
    }

    // The plaque under the book: how many of the catalogue's fossils the player has found.
    static void Shelf(Node canvas)
    {
        Node shelf = Ui.Rect(canvas, "Shelf", Ui.Bottom, new Vector2(0f, 220f), new Vector2(500f, 200f), Ui.Centre);
        Node title = Ui.Rect(shelf, "Title", Ui.Top, new Vector2(0f, -28f), new Vector2(460f, 60f));
        Node text = Ui.Fill(title, "Text");
        Ui.Text(text, "Fossils found", 44, Theme.Sand, outline: true).bold = true;
        Node count = Ui.Label(shelf, "Count", "", 76, Ui.Bottom, new Vector2(0f, 24f), new Vector2(460f, 96f), Theme.Gold, outline: true);
        count.GetRequired<Label>().bold = true;
        shelf.AddComponent<CollectionCount>();
    }

    static void Title(Node canvas)
    {
        Node title = Ui.Rect(canvas, "MuseumTitle", Ui.Top, new Vector2(0f, -200f), new Vector2(640f, 120f));
        Ui.Picture(title, "ui/panel_dark").raycastTarget = false;
        Node text = Ui.Fill(title, "Text", 14);
        Label label = Ui.Text(text, "Fossil Book", 64, Theme.Gold, outline: true);
        label.bold = true;
    }
}
