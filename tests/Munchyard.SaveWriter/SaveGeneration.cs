using System.Globalization;
using Munchyard.Engine.Storage;

namespace Munchyard.SaveWriter;

/// <summary>
/// One generation of test values: every key holds a value made from the same counter, so a reader can tell a whole
/// save from a mix of two. The long text makes each write take a while, which gives a kill more to interrupt.
/// Shared as source with the kill test, so writer and checker cannot drift apart.
/// </summary>
internal static class SaveGeneration
{
    public const string CounterKey = "generation";
    public const string FloatKey = "quarter";
    public const string TextKey = "text";

    private const int CountKeyCount = 24;

    private static readonly string s_Filler = new('m', 16 * 1024);
    private static readonly string[] s_CountKeys = makeCountKeys();

    public static void Write(IPreferenceStore store, int generation)
    {
        store.SetInt(CounterKey, generation);
        foreach (var key in s_CountKeys)
        {
            store.SetInt(key, generation);
        }

        store.SetFloat(FloatKey, generation * 0.25f);
        store.SetString(TextKey, text(generation));
    }

    /// <summary>The generation the store holds, 0 when it is empty; -1 and a description when its keys disagree.</summary>
    public static int Read(IPreferenceStore store, out string problem)
    {
        problem = "";
        if (!store.HasKey(CounterKey))
        {
            if (store.HasKey(s_CountKeys[0]) || store.HasKey(FloatKey) || store.HasKey(TextKey))
            {
                problem = "the counter is missing but other keys are there";
                return -1;
            }

            return 0;
        }

        var generation = store.GetInt(CounterKey, -1);
        foreach (var key in s_CountKeys)
        {
            if (store.GetInt(key, -1) != generation)
            {
                problem = $"{key} holds {store.GetInt(key, -1)} in generation {generation}";
                return -1;
            }
        }

        if (store.GetFloat(FloatKey, -1f) != generation * 0.25f)
        {
            problem = $"{FloatKey} holds {store.GetFloat(FloatKey, -1f)} in generation {generation}";
            return -1;
        }

        if (store.GetString(TextKey) != text(generation))
        {
            problem = $"{TextKey} does not match generation {generation}";
            return -1;
        }

        return generation;
    }

    private static string text(int generation) => "generation " + generation.ToString(CultureInfo.InvariantCulture) + " " + s_Filler;

    private static string[] makeCountKeys()
    {
        var keys = new string[CountKeyCount];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = "count_" + i.ToString("D2", CultureInfo.InvariantCulture);
        }

        return keys;
    }
}
