namespace Munchyard.Engine.Storage;

/// <summary>What reading one save file found: its state, its values when good, and in words what was wrong.</summary>
internal sealed class SaveFileCheck
{
    private SaveFileCheck(SaveFileState state, int version, Dictionary<string, PreferenceValue>? values, string problem)
    {
        State = state;
        Version = version;
        Values = values;
        Problem = problem;
    }

    public SaveFileState State { get; }

    /// <summary>The format version the file states; 0 when the header could not be read.</summary>
    public int Version { get; }

    public Dictionary<string, PreferenceValue>? Values { get; }

    public string Problem { get; }

    public static SaveFileCheck Good(int version, Dictionary<string, PreferenceValue> values) => new(SaveFileState.Good, version, values, "");

    public static SaveFileCheck Damaged(string problem, int version = 0) => new(SaveFileState.Damaged, version, null, problem);

    public static SaveFileCheck Newer(int version) => new(SaveFileState.Newer, version, null, "");
}
