namespace Digsite.Game;

/// <summary>The catalogue is missing or breaks one of its rules.</summary>
public sealed class CatalogueException : StartupException
{
    public CatalogueException(string file, string fault, Exception? inner = null)
        : base(file, $"{file}: {fault}", inner)
    {
        Fault = fault;
    }

    public string Fault { get; }
}
