namespace Zulos.Engine.Input;

/// <summary>A replay script that cannot be played: the file, the line (0 for the whole file) and why.</summary>
public sealed class ReplayScriptException : Exception
{
    public ReplayScriptException()
    {
        File = "";
    }

    public ReplayScriptException(string message)
        : base(message)
    {
        File = "";
    }

    public ReplayScriptException(string message, Exception innerException)
        : base(message, innerException)
    {
        File = "";
    }

    public ReplayScriptException(string file, int line, string reason)
        : base(line > 0 ? $"{file}:{line}: {reason}" : $"{file}: {reason}")
    {
        File = file;
        Line = line;
        Reason = reason;
    }

    public string File { get; }

    public int Line { get; }

    public string Reason { get; } = "";
}
