namespace Munchyard.Game.Core;

/// <summary>
/// The state the game keeps process-wide on purpose (singleton instances and quit flags, the object
/// pool's map, the persistent object ids). A new scene in the same process, as every test builds,
/// starts from <see cref="Reset"/>.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> s_Resets = new();

    public static void Register(Action reset)
    {
        lock (s_Resets)
        {
            s_Resets.Add(reset);
        }
    }

    public static void Reset()
    {
        Action[] resets;
        lock (s_Resets)
        {
            resets = s_Resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }

        PoolManager.Pool.Clear();
        DontDestroyOnLoad.s_PersistentObjectIDs.Clear();
    }
}
