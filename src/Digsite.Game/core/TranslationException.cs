namespace Digsite.Game;

/// <summary>A line of the translation table breaks the table's rules.</summary>
public sealed class TranslationException : StartupException
{
    public TranslationException(string file, int line, string fault)
        : base(file, $"{file}:{line}: {fault}")
    {
        Line = line;
        Fault = fault;
    }

    /// <summary>The whole file is at fault (it cannot be read); <see cref="Line"/> is 0.</summary>
    public TranslationException(string file, string fault)
        : base(file, $"{file}: {fault}")
    {
        Fault = fault;
    }

    public int Line { get; }
    public string Fault { get; }
}
