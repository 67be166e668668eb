namespace Munchyard.Desktop.Input;

/// <summary>An input script that cannot be used: its file, line and the problem.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException()
    {
    }

    public InputScriptException(string message)
        : base(message)
    {
    }

    public InputScriptException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
