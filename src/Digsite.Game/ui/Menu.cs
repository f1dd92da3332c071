using Digsite.Engine;

namespace Digsite.Game;

// Contract of scene navigation; filled in by the navigation files.
public class Menu : Behaviour
{
    public void ToScene(string name) => throw new NotImplementedException();
    public void Back() => throw new NotImplementedException();
    public void Quit() => throw new NotImplementedException();
}
