/*
 * Loads the shipped gdata.json once through the game's own reader and checks it against the asset
 * folder. Some tests look at the data alone: counts, unique keys, part shapes and masks. Others
 * follow the names in the data, or names listed here, to picture and sound files, and compare
 * picture sizes with the rectangles in the catalogue. The tests share the static Data and
 * TotalParts and only read them.
 */
using Digsite.Game;

namespace Digsite.Content.Tests;

/// <summary>The shipped catalogue: enough animals, sound part geometry, every picture it names on disk.</summary>
public class CatalogueContentTests
{
    static readonly string CatalogueFile = Path.Combine(Repo.Assets, "gdata.json");
    /// <summary>
    /// Static initializers run in the order written, so CatalogueFile has to stand above this line.
    /// If the catalogue cannot be read, the type fails to initialize and the tests that use it fail
    /// with it.
    /// </summary>
    static readonly GameData Data = GameUtils.ReadGameData(File.ReadAllText(CatalogueFile), CatalogueFile, out TotalParts);
    /// <summary>
    /// Filled through the out argument of the line above. It must not get an initializer of its
    /// own, which would run later and overwrite the count.
    /// </summary>
    static readonly int TotalParts;

    [Fact]
    public void There_are_enough_fossils_and_dinosaurs()
    {
        Assert.True(Data.fossils.Count >= 26, $"{Data.fossils.Count} fossils");
        Assert.True(Data.fossils.Count(f => f.category == "dinosaur") >= 22);
        Assert.Contains(Data.fossils, f => f.category != "dinosaur");
        Assert.Contains(Data.fossils, f => f.category == "dinosaur" && f.name == "邓氏鱼");
        Assert.True(TotalParts >= 260, $"{TotalParts} parts");
        // Equal counts before and after Distinct mean that no two fossils share a key.
        Assert.Equal(Data.fossils.Count, Data.fossils.Select(f => f.key).Distinct().Count());
    }

    [Fact]
    public void Every_fossil_has_sound_parts()
    {
        foreach (FossilInfo f in Data.fossils)
        {
            Assert.InRange(f.parts.Count, 6, 14);
            // At least one part of each fossil must fit a single tile, whatever the size of the
            // others.
            Assert.Contains(f.parts, p => p.tilesX * p.tilesY == 1);
            Assert.Equal(f.parts.Count, f.parts.Select(p => p.index).Distinct().Count());
            // Together with the check above, part indexes within a fossil are distinct and none is
            // 0. They need not be consecutive.
            Assert.DoesNotContain(f.parts, p => p.index == 0);
            foreach (PartInfo p in f.parts)
            {
                Assert.Equal(PartType.Fossil, p.partType);
                Assert.InRange(p.tilesX, 1, 3);
                Assert.InRange(p.tilesY, 1, 3);
                // An empty mask is allowed; otherwise it needs one entry per tile of the part, so
                // a part of 2 by 3 tiles needs 6.
                Assert.True(p.arr.Count == 0 || p.arr.Count == p.tilesX * p.tilesY, $"{p} mask has {p.arr.Count} entries");
                // A mask that is present but all false would describe a part with no cell to find.
                Assert.True(p.arr.Count == 0 || p.arr.Contains(true), $"{p} has no bone cell");
            }
        }
    }

    [Fact]
    public void Every_fossil_picture_exists_and_every_part_lies_inside_its_fossil()
    {
        // Missing files are gathered over all fossils and reported together at the end, so one run
        // shows up to ten of them.
        var missing = new List<string>();
        foreach (FossilInfo f in Data.fossils)
        {
            foreach (string path in new[] { f.path, f.path + "-0", f.path + FossilInfo.CardPictureSuffix })
                if (!File.Exists(Repo.Png(path))) missing.Add(path);
            // Without the main picture there is no width and height to measure the parts against.
            // Its path is already in the list, so the test still fails.
            if (!File.Exists(Repo.Png(f.path))) continue;
            (int w, int h) = Repo.PngSize(Repo.Png(f.path));
            Assert.Equal((w, h), Repo.PngSize(Repo.Png(f.path + "-0")));
            foreach (PartInfo p in f.parts)
            {
                if (!File.Exists(Repo.Png(p.path))) { missing.Add(p.path); continue; }
                // The far corner is exclusive, so picX1 may equal the width. In a picture 100
                // wide, 40 to 100 passes and covers 60 pixels, 40 to 101 fails, and 40 to 40 fails
                // as empty.
                Assert.True(p.picX0 >= 0 && p.picY0 >= 0 && p.picX1 <= w && p.picY1 <= h && p.picX0 < p.picX1 && p.picY0 < p.picY1,
                    $"{p} rectangle ({p.picX0},{p.picY0})-({p.picX1},{p.picY1}) is not inside {w}x{h}");
                // The part's picture is exactly its rectangle (corners exclusive at the far side).
                Assert.Equal((p.picX1 - p.picX0, p.picY1 - p.picY0), Repo.PngSize(Repo.Png(p.path)));
            }
        }
        Assert.True(missing.Count == 0, "missing pictures: " + string.Join(", ", missing.Take(10)));
    }

    [Fact]
    public void A_picture_stored_smaller_than_it_is_drawn_keeps_its_shape()
    {
        var wrong = new List<string>();
        foreach (string file in Directory.GetFiles(Repo.Assets, "*.png", SearchOption.AllDirectories))
        {
            Digsite.Engine.PngSize s = Repo.PngSizes(file);
            // Pictures stored at their drawn size have no scale to check.
            if (s.width == s.drawnWidth && s.height == s.drawnHeight) continue;
            // The casts avoid integer division, which would turn a scale below 1 into 0. Drawn
            // 200x101 and stored 100x50, kx is 0.5 and the expected height 50.5, within one pixel
            // of 50; stored 100x48 would be off by 2.5 and be listed. A scale above 1 is listed
            // too, as a picture may only be stored smaller.
            float kx = s.width / (float)s.drawnWidth, ky = s.height / (float)s.drawnHeight;
            // The height follows the width's scale, give or take the rounding to whole pixels.
            if (kx > 1 || ky > 1 || MathF.Abs(kx * s.drawnHeight - s.height) > 1)
                wrong.Add($"{Path.GetRelativePath(Repo.Assets, file)} {s.width}x{s.height} drawn {s.drawnWidth}x{s.drawnHeight}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(10)));
    }

    [Fact]
    public void Babies_cover_every_skill_once_and_every_way_of_moving()
    {
        Assert.True(Data.babyInfos.Count >= 9);
        // Single fails on no match as well as on two, so each of these three skills belongs to
        // exactly one baby.
        foreach (BabySkill skill in new[] { BabySkill.Fire, BabySkill.Ice, BabySkill.BlastRow })
            Assert.Single(Data.babyInfos, b => b.babySkill == skill);
        // Walks the enum itself, so a new MoveType value fails here until some baby uses it.
        Assert.All(Enum.GetValues<MoveType>(), m => Assert.Contains(Data.babyInfos, b => b.moveType == m));
        Assert.Equal(Data.babyInfos.Count, Data.babyInfos.Select(b => b.name).Distinct().Count());
        foreach (BabyInfo b in Data.babyInfos)
        {
            // The name is part of the file paths: the portrait lies beside the baby's folder and
            // the pieces inside it. Renaming a baby in the catalogue means renaming both.
            Assert.True(File.Exists(Repo.Png("babies/" + b.name + "_img")), b.name + " has no portrait");
            foreach (string piece in new[] { "body", "head", "eye", "eye_closed" })
                Assert.True(File.Exists(Repo.Png($"babies/{b.name}/{piece}")), $"{b.name} has no {piece}");
        }
    }

    [Fact]
    public void Terrain_groups_have_their_stones_and_damaged_pictures()
    {
        Assert.True(Data.tileDatas.Count >= 3);
        foreach (TileData g in Data.tileDatas)
        {
            Assert.True(g.tiles.Count >= 4);
            Assert.True(g.ratio > 0);
            // Tile numbers turn directly into file names: 5 stands for tiles/stones/stone5.
            foreach (int n in g.tiles) Assert.True(File.Exists(Repo.Png("tiles/stones/stone" + n)), "stone" + n);
            // The damaged picture is looked up by the group's next number with a "b" added, not by
            // the numbers in tiles.
            Assert.True(File.Exists(Repo.Png("tiles/stones/stone" + g.next + "b")), "stone" + g.next + "b");
        }
    }

    /// <summary>
    /// Yields one path per test case, so a missing picture is reported under its own name. These
    /// paths are written out by hand, and a picture the game starts to use has to be added here to
    /// be covered.
    /// </summary>
    public static TheoryData<string> NamedPictures()
    {
        var d = new TheoryData<string>();
        string[] fixedPaths =
        {
            "tiles/stone_default", "tiles/Remains/RockA_remains", "images/Coin_tile", "images/egg", "images/coin_usage",
            "images/gem_usage", "images/MusicOn", "images/MusicOff", "images/EffectOn", "images/EffectOff", "images/unknown",
            "images/babyIntroFire", "images/babyIntroIce", "images/babyIntroBlastRow", "images/coin", "images/gem",
            "images/hammer_icon", "images/locked", "images/bone_bg", "images/egg_bg", "images/compass", "images/bat0",
            "obstacles/ice", "obstacles/ice_front", "obstacles/baby_fire", "obstacles/baby_ice", "obstacles/hammer_frost",
            "obstacles/hammer_heat", "images/bg_dig", "images/bg_park", "images/book", "ui/panel", "ui/button_green",
        };
        foreach (string p in fixedPaths) d.Add(p);
        for (int i = 0; i < 5; i++) d.Add("images/Gem" + i);
        for (int i = 0; i < 4; i++) d.Add("images/Hammer" + i);
        // Cracks are numbered from 1 to 6, unlike the other series here, which start at 0.
        for (int i = 1; i <= 6; i++) d.Add("tiles/cracks/crack" + i);
        // The count comes from the game's constant, so raising LavaPictures makes this test ask
        // for the extra pictures.
        for (int i = 0; i < PlayObstacles.LavaPictures; i++) d.Add("images/lava" + i);
        for (int i = 0; i < 3; i++)
        {
            d.Add("obstacles/flame" + i);
            d.Add("obstacles/frost" + i);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(NamedPictures))]
    public void A_picture_the_game_names_exists(string path) => Assert.True(File.Exists(Repo.Png(path)), path);

    /// <summary>
    /// Counts only the PNG files directly in the folder. A folder that does not exist makes
    /// GetFiles throw, which fails the case as well.
    /// </summary>
    [Theory]
    [InlineData("tiles/Frames0")]
    [InlineData("videos/hammer1")]
    [InlineData("videos/hammer2")]
    [InlineData("videos/hammer3")]
    public void A_frame_folder_has_frames(string folder) =>
        Assert.True(Directory.GetFiles(Path.Combine(Repo.Assets, folder), "*.png").Length >= 4, folder);

    /// <summary>
    /// One file with either extension is enough, so a sound can change between .wav and .qoa
    /// without a change here.
    /// </summary>
    [Theory]
    [InlineData("pickup")] [InlineData("upgrade")] [InlineData("stone")] [InlineData("dig")] [InlineData("smash")]
    [InlineData("baby_fire")] [InlineData("baby_ice")] [InlineData("fossil_detected")] [InlineData("bat_got_fossil")]
    [InlineData("voice_blip")] [InlineData("music")]
    public void A_sound_exists(string name) =>
        Assert.True(new[] { ".wav", ".qoa" }.Any(ext => File.Exists(Path.Combine(Repo.Assets, "sounds", name + ext))), name);
}
