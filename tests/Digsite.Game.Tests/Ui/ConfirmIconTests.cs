/*
 * Opens the confirm panel over a running dig level and compares the world rectangles of the
 * picture, the texts and the buttons. It checks that the picture keeps its proportions, is large,
 * and stays inside the panel without covering its neighbours.
 */
using Digsite.Engine;
using Digsite.Game.Tests.Dig;

namespace Digsite.Game.Tests.Ui;

public class ConfirmIconTests
{
    [Theory]
    [InlineData("images/babyIntroFire", false)]
    [InlineData("images/coin_usage", false)]
    [InlineData("images/coin", false)]
    [InlineData("images/babyIntroBlastRow", true)]
    public void A_picture_fills_the_band_between_the_text_and_the_buttons(string picture, bool secondText)
    {
        using var game = new DigGame();
        game.WaitForLevel();
        // The panel is opened only once the level is up. A null second text leaves the buttons as
        // the picture's lower neighbour; otherwise "TextExtra" is.
        game.Header.ConfirmPanel("A new baby!", secondText ? "more" : null, picture, null, false);

        Node panel = game.Header.confirmPanelT;
        Rect icon = panel.Find("Icon")!.GetRequired<RectTransform>().WorldRect();
        Rect text = panel.Find("Text")!.GetRequired<RectTransform>().WorldRect();
        Rect below = panel.Find(secondText ? "TextExtra" : HeaderPanels.ConfirmButtonsPath)!.GetRequired<RectTransform>().WorldRect();
        Rect whole = panel.GetRequired<RectTransform>().WorldRect();
        Sprite sprite = panel.Find("Icon")!.GetRequired<Image>().sprite!;

        // Width over height must match the sprite's own to two decimals, so the picture is scaled
        // but not stretched.
        Assert.Equal(sprite.rect.width / sprite.rect.height, icon.width / icon.height, 2);
        // Big: the band's full height or the panel's usable width (a second text takes part of the band).
        Assert.True(secondText || icon.height >= 0.35f * whole.height || icon.width >= 0.75f * whole.width, $"{icon.width} x {icon.height} in {whole.width} x {whole.height}");
        Assert.True(icon.x >= whole.x && icon.xMax <= whole.xMax, "the picture runs out of the panel");
        // World y grows upwards: the picture lies below the text and above what is under it.
        Assert.True(icon.yMax <= text.y + 1f, $"the picture ({icon.y}..{icon.yMax}) covers the text ({text.y}..{text.yMax}) in {whole.y}..{whole.yMax}");
        // As above, one unit of slack absorbs rounding where the rectangles touch.
        Assert.True(icon.y >= below.yMax - 1f, "the picture covers the buttons or the second text");
    }
}
