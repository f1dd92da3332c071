namespace Digsite.Game.Tests.Core;

/// <summary>
/// Counts read from a save are brought into the range the game can show: a save edited by hand or damaged in a way
/// the cipher lets through must not hang the park (int.MaxValue eggs) or start with a negative wallet.
/// </summary>
public class SavedCountsTests
{
    public static TheoryData<string, string, int> Counts => new()
    {
        { "{\"eggs\":2147483647}", "eggs", RecordLimits.MaxEggs },
        { "{\"eggs\":-3}", "eggs", 0 },
        { "{\"eggs\":12}", "eggs", 12 },
        { "{\"coins\":-50}", "coins", 0 },
        { "{\"coins\":2147483647}", "coins", int.MaxValue },
        { "{\"gems\":-1}", "gems", 0 },
        { "{\"score\":-9}", "score", 0 },
        { "{\"energy\":-9}", "energy", 0 },
        { "{\"level\":0}", "level", 1 },
        { "{\"level\":-2147483648}", "level", 1 },
        { "{\"hammerLevel\":9}", "hammerLevel", RecordLimits.MaxHammerLevel },
        { "{\"hammerLevel\":-1}", "hammerLevel", 0 },
        { "{\"babies\":[{\"name\":\"Pyro\",\"babySkill\":1,\"count\":2147483647}]}", "Pyro", Egg.MaxBabies },
        { "{\"babies\":[{\"name\":\"Pyro\",\"babySkill\":1,\"count\":-4}]}", "Pyro", 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_saved_count_is_clamped_to_what_the_game_can_show(string saved, string field, int expected)
    {
        using var game = new CoreGame();
        File.WriteAllBytes(game.SavePath, PlainAes.Encrypt(saved, PlainAes.ShippedKey));

        UserData ud = game.Boot().ud;

        int value = field switch
        {
            "eggs" => ud.eggs,
            "coins" => ud.coins,
            "gems" => ud.gems,
            "score" => ud.score,
            "energy" => ud.energy,
            "level" => ud.level,
            "hammerLevel" => ud.hammerLevel,
            _ => ud.babies.Single(b => b.name == field).count,
        };
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(5, 3, 8)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(10, -20, -10)]
    public void Adding_stops_at_the_ends_of_int(int value, int change, int expected) =>
        Assert.Equal(expected, RecordLimits.Add(value, change));
}
