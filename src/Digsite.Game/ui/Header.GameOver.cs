using static Digsite.Game.PanelFill;

namespace Digsite.Game;

// Starting over once every fossil is found, and the developer's level shortcut.
public partial class Header
{
    /// <summary>
    /// The game-over panel's button. The first tap in a scene visit only asks for confirmation; the second empties
    /// the fossil book and starts again at level 1, keeping coins, gems, babies, the hammer and the score.
    /// </summary>
    public void PlayAgain()
    {
        if (!playAgainOnce)
        {
            SetText(gameOverT, "PlayAgainDesc", gm.GetText("Notice/PlayAgainConfirm"));
            playAgainOnce = true;
            return;
        }
        UserData ud = gm.ud;
        ud.fossilCollects.Clear();
        ud.fossilCollected = 0;
        ud.level = 1;
        gm.SaveData();
        SceneMenu?.ToScene("Play");
        gameOverT?.SetActive(false);
    }

    /// <summary>Skips ahead by <paramref name="levels"/> levels; a big jump also speeds up loading and tops up.</summary>
    public void Test(int levels)
    {
        UserData ud = gm.ud;
        ud.level += levels;
        if (levels > 5)
        {
            gm.levelLoadingTime = 0.2f;
            ud.energy = RecordLimits.Add(ud.energy, 10);
            UpdateGems(10);
        }
        Dig?.TryGotoNext(true);
    }
}
