using Digsite.Engine;

namespace Digsite.Game;

/// <summary>The game-wide objects live once: the first one made survives scene loads, a later copy removes itself.</summary>
public static class SingleInstance
{
    /// <summary>True when <paramref name="self"/> is now the living instance; a second copy is removed and gets false.</summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Behaviour
    {
        if (slot is not null)
        {
            if (slot != self)
                self.node.Destroy();
            return false;
        }
        self.node.DontDestroyOnLoad();
        slot = self;
        return true;
    }
}
