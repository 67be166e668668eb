using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>Reading single save files, comparing values, and making a folder with a save and three backups.</summary>
internal static class TestSaves
{
    public const string GenerationKey = "generation";

    /// <summary>The values of one file, which must pass every check.</summary>
    public static Dictionary<string, PreferenceValue> Read(string path)
    {
        var check = SaveFileSet.Read(path);
        Assert.NotNull(check);
        Assert.True(check.State == SaveFileState.Good, $"{path}: {check.State} {check.Problem}");
        return check.Values!;
    }

    public static int Int(string path, string key) => Read(path)[key].Int;

    /// <summary>Writes generations 1 to <paramref name="count"/>; with four, the save holds 4 and the backups 3, 2 and 1.</summary>
    public static void WriteGenerations(string directory, int count)
    {
        using var store = FilePreferenceStore.Open(directory);
        for (var generation = 1; generation <= count; generation++)
        {
            store.SetInt(GenerationKey, generation);
            store.SetString("text", "generation " + generation);
            store.Flush();
        }
    }

    public static void AssertSameValues(
        IReadOnlyDictionary<string, PreferenceValue> expected,
        IReadOnlyDictionary<string, PreferenceValue> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        foreach (var (key, value) in expected)
        {
            Assert.True(actual.TryGetValue(key, out var other), $"missing key '{key}'");
            Assert.True(value.SameAs(other), $"key '{key}' differs");
        }
    }
}
