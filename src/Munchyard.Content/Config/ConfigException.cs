/*
 * Carries a configuration fault as three parts (file, field and problem) and joins them into one
 * message, "file: field: problem"; the constructors that are not told a file or field leave those
 * parts as empty text instead of null.
 */
namespace Munchyard.Content.Config;

/// <summary>A configuration file that cannot be used, with the file and the field at fault.</summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public ConfigException()
    {
        File = Field = Problem = "";
    }

    public ConfigException(string message)
        : base(message)
    {
        File = Field = "";
        Problem = message;
    }

    public ConfigException(string message, Exception innerException)
        : base(message, innerException)
    {
        File = Field = "";
        Problem = message;
    }

    public string File { get; }

    public string Field { get; }

    public string Problem { get; }
}
