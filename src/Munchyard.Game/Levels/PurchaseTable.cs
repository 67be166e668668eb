namespace Munchyard.Game.Levels;

/// <summary>
/// The purchases one scene sells, in the order of the HUD's buttons: the level keeps a step for each,
/// the HUD makes a button for each, the digit keys press them and the simulator offers them.
/// </summary>
public sealed class PurchaseTable
{
    public const int MaxKeySlot = 9;

    private readonly LevelPurchase[] m_Entries;

    public PurchaseTable(IEnumerable<LevelPurchase> entries)
    {
        m_Entries = entries.ToArray();
        for (var i = 0; i < m_Entries.Length; i++)
        {
            var entry = m_Entries[i];
            if (entry.KeySlot is < 1 or > MaxKeySlot)
            {
                throw new ArgumentException($"the {entry.Title} purchase's key {entry.KeySlot} is not a digit from 1 to {MaxKeySlot}", nameof(entries));
            }

            for (var j = 0; j < i; j++)
            {
                var other = m_Entries[j];
                if (ReferenceEquals(other, entry) || other.ButtonName == entry.ButtonName || other.KeySuffix == entry.KeySuffix || other.KeySlot == entry.KeySlot)
                {
                    throw new ArgumentException($"the {entry.Title} purchase shares its button, save key or key with the {other.Title} purchase", nameof(entries));
                }
            }
        }
    }

    /// <summary>What the game sells.</summary>
    public static PurchaseTable Standard { get; } = new([LevelPurchases.Animal, LevelPurchases.Income, LevelPurchases.Speed, LevelPurchases.Merge, LevelPurchases.Stage]);

    public IReadOnlyList<LevelPurchase> Entries => m_Entries;

    public int Count => m_Entries.Length;

    public LevelPurchase this[int index] => m_Entries[index];

    /// <summary>This table with one more purchase at the end of the row.</summary>
    public PurchaseTable With(LevelPurchase entry) => new([.. m_Entries, entry]);

    /// <summary>The entry's place in the row; -1 when the table does not sell it.</summary>
    public int IndexOf(LevelPurchase entry) => Array.IndexOf(m_Entries, entry);

    /// <summary>The first entry of a kind; null when the table sells none.</summary>
    public LevelPurchase? Of(Moments.PurchaseKind kind)
    {
        foreach (var entry in m_Entries)
        {
            if (entry.Kind == kind)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The entry a digit key presses; null when none has it.</summary>
    public LevelPurchase? ForKey(int slot)
    {
        foreach (var entry in m_Entries)
        {
            if (entry.KeySlot == slot)
            {
                return entry;
            }
        }

        return null;
    }
}
