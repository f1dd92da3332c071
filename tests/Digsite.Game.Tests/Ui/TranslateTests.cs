/*
 * Checks which labels the translation table fills, and when. The scene gets two extra texts before
 * the header's panels are built, and two rows for them are appended to the table. Booting in a
 * language then fills fixed labels by path, while world texts wait for an explicit call.
 */
using System.Numerics;
using Digsite.Engine;
using Kit = Digsite.Game.Ui;

namespace Digsite.Game.Tests.Ui;

/// <summary>Fixed labels are filled by their path when the scene starts; message keys never are.</summary>
public sealed class TranslateTests : IDisposable
{
    /// <summary>
    /// Tab-separated rows with the key first. The Notice/Probe row has a translation on purpose: if
    /// message keys were filled at the start, the label would read "Probe" and not "as built".
    /// </summary>
    const string Rows =
        "Notice/Probe\t\tProbe\t\t探针\r\n" +
        "Egg/tipBox/tipTextHatch\t\tHatch me!\t\t孵化我！\r\n";

    readonly UiGame game = new(scene =>
    {
        Node canvas = scene.Find("Canvas")!;
        Node notice = Kit.Rect(canvas, "Notice", Kit.Centre, Vector2.Zero, new Vector2(10, 10));
        Kit.Label(notice, "Probe", "as built", 40, Kit.Centre, Vector2.Zero, new Vector2(10, 10));
        Node egg = scene.CreateRoot("World").AddChild("Egg");
        World.Text(egg.AddChild("tipBox"), "tipTextHatch", "", 0.4f, Vector3.Zero, Color.White);
    }, Rows);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("en-US", "ConfirmPanel/Buttons/No/Text", "Cancel")]
    [InlineData("ja-JP", "ConfirmPanel/Buttons/No/Text", "キャンセル")]
    [InlineData("zh-TW", "SettingsPanel/Group/Title", "設定")]
    [InlineData("es-ES", "GameOver/PlayAgain/Text", "Jugar de nuevo")]
    public void Every_fixed_label_is_filled_in_the_players_language(string language, string path, string text)
    {
        game.Boot(language);

        Assert.Equal(text, game.TextOf(path));
    }

    [Fact]
    public void A_label_under_a_message_key_path_keeps_its_text()
    {
        game.Boot();

        Assert.Equal("as built", game.TextOf("Notice/Probe"));
    }

    [Fact]
    public void World_texts_are_filled_only_in_sprite_mode()
    {
        game.Boot("zh-CN");
        Node world = Scene.Current!.Find("World")!;
        WorldText bubble = world.Find("Egg/tipBox/tipTextHatch")!.GetRequired<WorldText>();

        // The same node and path go through both calls, so the empty text after the first shows
        // that only TranslateSprite reaches a WorldText.
        game.Header.TranslateUI(world, "Egg/tipBox/tipTextHatch");
        Assert.Equal("", bubble.text);
        game.Header.TranslateSprite(world, "Egg/tipBox/tipTextHatch");
        Assert.Equal("孵化我！", bubble.text);
    }
}
