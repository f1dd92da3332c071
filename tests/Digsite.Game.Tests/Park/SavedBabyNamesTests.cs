using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

/// <summary>
/// A baby's name is used to build resource paths ("babies/" + name + "_img"). A name in the save that the catalogue
/// does not list (a dropped species, or an edited save reaching for files outside the assets) stays in the record
/// but is never shown, hatched or loaded.
/// </summary>
public class SavedBabyNamesTests
{
    const string Reaching = "../../../../../../etc/passwd";

    [Fact]
    public void A_species_the_catalogue_does_not_list_is_kept_in_the_record_but_never_built_or_loaded()
    {
        using var game = new ParkGame(ud =>
        {
            ud.babies.Insert(0, new BabyInfo(Reaching, BabySkill.None) { count = 1, lastFeedTime = ParkGame.Start });
            ud.eggs = 1;
            ud.gems = 8;
        });

        Assert.Null(game.Park.allBabiesT.Find(Reaching + "_frame"));
        Assert.DoesNotContain(game.Gm.KnownBabies(), b => b.name == Reaching);
        game.PressWorld(Scene.Current!.Find("Egg0")!);
        game.Advance(Egg.CrackWait + 0.1f);

        Assert.Equal(1, game.Ud.babies.Single(b => b.name == Reaching).count);
        Assert.DoesNotContain(Resources.Missing, path => path.Contains("..", StringComparison.Ordinal));
        Assert.Equal(1, game.Species("Ember").count);
    }
}
