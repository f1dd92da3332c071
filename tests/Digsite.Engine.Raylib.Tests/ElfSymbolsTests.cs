namespace Digsite.Engine.Raylib.Tests;

/// <summary>
/// Quick taps depend on finding the window library's callback setter in raylib's Linux build: a raylib that drops
/// its symbols would silently lose them again.
/// </summary>
public sealed class ElfSymbolsTests
{
    [Fact]
    public void The_shipped_raylib_for_linux_names_the_functions_the_tap_recorder_needs()
    {
        string lib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(lib), lib + " is missing");

        Dictionary<string, ulong> found = ElfSymbols.Functions(File.ReadAllBytes(lib), MouseButtonEvents.NeededFunctions);

        Assert.Equal(MouseButtonEvents.NeededFunctions.Order(), found.Keys.Order());
        Assert.All(found.Values, address => Assert.NotEqual(0UL, address));
    }

    [Fact]
    public void A_file_that_is_not_an_elf_library_names_nothing()
        => Assert.Empty(ElfSymbols.Functions(new byte[256], MouseButtonEvents.NeededFunctions));
}
