/*
 * Writes small rig files into a temporary folder and checks that BabyRig.Load returns the piece of
 * a whole rig and an empty result for a damaged one. Resources.Root is shared by the whole
 * process, so the constructor points it at the folder and Dispose puts the earlier value back.
 */
using Digsite.Engine;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Park;

/// <summary>A damaged rig file leaves the baby a gap when the park opens, rather than stopping the scene.</summary>
public sealed class BabyRigTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the earlier root.
    /// </summary>
    readonly string previousRoot = Resources.Root;
    readonly TempDir assets = new();

    public BabyRigTests() => Resources.Root = assets.Path;

    public void Dispose() => Resources.Root = previousRoot;

    const string Good = "{\"name\":\"body\",\"order\":1,\"width\":100,\"height\":80,\"offset\":[0,0],\"pivot\":[0.5,0.5]}";

    /// <summary>
    /// Each damaged row changes Good by replacing a piece of its text. The searched text must match
    /// Good exactly: otherwise nothing is replaced, the rig loads with one piece and the row fails.
    /// </summary>
    public static TheoryData<string, string, int> Rigs => new()
    {
        { "whole", Good, 1 },
        { "one offset number", Good.Replace("\"offset\":[0,0]", "\"offset\":[0]", StringComparison.Ordinal), 0 },
        { "no offset numbers", Good.Replace("\"offset\":[0,0]", "\"offset\":[]", StringComparison.Ordinal), 0 },
        { "one pivot number", Good.Replace("\"pivot\":[0.5,0.5]", "\"pivot\":[0.5]", StringComparison.Ordinal), 0 },
        { "offset not a list", Good.Replace("\"offset\":[0,0]", "\"offset\":3", StringComparison.Ordinal), 0 },
        { "a width that is text", Good.Replace("\"width\":100", "\"width\":\"wide\"", StringComparison.Ordinal), 0 },
        { "no order", Good.Replace("\"order\":1,", "", StringComparison.Ordinal), 0 },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_rig_with_a_missing_or_wrong_number_gives_no_pieces(string name, string piece, int pieces)
    {
        Directory.CreateDirectory(assets.File("babies/Test"));
        File.WriteAllText(assets.File("babies/Test/rig.json"), "{\"pieces\":[" + piece + "]}");

        Assert.True(pieces == BabyRig.Load("Test").Count, name);
    }
}
