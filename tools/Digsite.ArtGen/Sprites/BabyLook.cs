using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Body plans: where the body, head, tail and limbs of a baby sit in its 300 × 300 design box.</summary>
internal enum BabyPlan { Stout, Raptor, LongNeck, Swimmer, Flyer }

[Flags]
internal enum BabyMark
{
    None = 0,
    SnoutGlow = 1, Frill = 2, Plates = 4, Club = 8, Armour = 16, FrostFins = 32, Drum = 64, Crest = 128, Spikes = 256,
    LongerNeck = 512, RoundBelly = 1024,
}

/// <summary>One species of baby: its name, skill and move type as the catalogue has them, and its colours and marks.</summary>
internal sealed record BabyLook(string name, string skill, string moves, BabyPlan plan, SKColor skin, SKColor belly, SKColor accent, BabyMark marks)
{
    public static readonly BabyLook[] All =
    {
        new("Ember", "Fire", "Walk", BabyPlan.Raptor, C("#F0683C"), C("#FFC98F"), C("#FFD45C"), BabyMark.SnoutGlow | BabyMark.Spikes),
        new("Frost", "Ice", "Swim", BabyPlan.Swimmer, C("#A9D7F3"), C("#E6F6FF"), C("#FFFFFF"), BabyMark.FrostFins),
        new("Boomer", "BlastRow", "Fly", BabyPlan.Flyer, C("#72C04E"), C("#D8F0A8"), C("#E5484D"), BabyMark.Drum | BabyMark.RoundBelly),
        new("Trike", "None", "Walk", BabyPlan.Stout, C("#F2C94C"), C("#FFF0B8"), C("#E8913C"), BabyMark.Frill),
        new("Steggy", "None", "Walk", BabyPlan.Stout, C("#3FB3A4"), C("#B8EAD9"), C("#F28B5B"), BabyMark.Plates),
        new("Bronty", "None", "Walk", BabyPlan.LongNeck, C("#B49BE0"), C("#E9DEFA"), C("#8E73C9"), BabyMark.None),
        new("Pteri", "None", "Fly", BabyPlan.Flyer, C("#F49AC1"), C("#FFE0EE"), C("#FFC85C"), BabyMark.Crest),
        new("Nessie", "None", "Swim", BabyPlan.Swimmer, C("#4FBF9A"), C("#C9F0DE"), C("#2E9A78"), BabyMark.LongerNeck),
        new("Ankie", "None", "Walk", BabyPlan.Stout, C("#A8774E"), C("#E3C39A"), C("#D8AC78"), BabyMark.Armour | BabyMark.Club),
    };

    public bool Has(BabyMark m) => (marks & m) != 0;

    /// <summary>The limb pieces of this move type: legs for walkers, fins for swimmers, wings for flyers.</summary>
    public string Limb => moves switch { "Swim" => "fin", "Fly" => "wing", _ => "leg" };

    static SKColor C(string hex) => SKColor.Parse(hex);
}
