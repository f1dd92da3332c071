namespace Digsite.Engine.Raylib.Tests;

/// <summary>
/// A font started before the window is taken by the first language chosen only when it was made for that language
/// and exactly its characters; anything else is built afresh, as without one.
/// </summary>
public sealed class FontPreparedTests
{
    public static TheoryData<string, string, string, string, bool> Cases() => new()
    {
        // prepared for, then chosen, whether the prepared build is taken
        { "zh", "化石宝库", "zh", "化石宝库", true },
        { "en", "Dig", "en", "Dig", true },
        // The same characters in another order and repeated make the same set.
        { "ja", "化石化", "ja", "石化", true },
        { "zh", "化石宝库", "zh-Hant", "化石宝库", false },
        { "zh", "化石", "zh", "化石宝", false },
        { "zh", "化石宝", "zh", "化石", false },
        { "en", "", "ja", "", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_prepared_build_is_taken_only_for_its_language_and_characters(string preparedLanguage, string preparedCharacters, string language, string characters, bool taken)
    {
        FontSet.Prepare(preparedLanguage, preparedCharacters);
        Task<FontDraft?> prepared = FontSet.PreparedDraft!;
        using var fonts = new FontSet();

        fonts.UseLanguage(language, characters);

        Assert.Equal(taken, ReferenceEquals(prepared, fonts.EarlyDraft));
        // Taken or not, it is not left for a later font set.
        Assert.Null(FontSet.PreparedDraft);
        using FontDraft draft = await fonts.EarlyDraft!
            ?? throw new InvalidOperationException("no face: install fontconfig, fonts-dejavu-core and fonts-noto-cjk");
        SortedSet<int> held = [.. Enumerable.Range(0, draft.Count).Select(draft.CodepointOf)];
        Assert.Subset(held, new SortedSet<int>(characters.Select(c => (int)c)));
        Assert.Subset(held, new SortedSet<int>("Az09".Select(c => (int)c)));
        foreach (char extra in preparedCharacters.Except(characters))
            Assert.DoesNotContain(extra, held);
    }

    [Fact]
    public async Task Without_preparation_a_language_is_built_as_before()
    {
        Assert.Null(FontSet.PreparedDraft);
        using var fonts = new FontSet();
        fonts.UseLanguage("zh", "化石");
        using FontDraft? draft = await fonts.EarlyDraft!;
        Assert.Contains(Enumerable.Range(0, draft!.Count), g => draft.CodepointOf(g) == '化');
    }
}
