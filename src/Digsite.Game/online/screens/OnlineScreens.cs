using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Where the local clients find the overlay's screens: in the scene being played.</summary>
public static class OnlineScreens
{
    public static T? Find<T>() where T : class => Scene.Current?.FindComponent<T>();
}
