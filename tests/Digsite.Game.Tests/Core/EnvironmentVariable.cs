namespace Digsite.Game.Tests.Core;

/// <summary>Sets (or clears, with null) an environment variable for the length of a test.</summary>
sealed class EnvironmentVariable : IDisposable
{
    readonly string name;
    readonly string? previous;

    public EnvironmentVariable(string name, string? value)
    {
        this.name = name;
        previous = Environment.GetEnvironmentVariable(name);
        Environment.SetEnvironmentVariable(name, value);
    }

    public void Dispose() => Environment.SetEnvironmentVariable(name, previous);
}
