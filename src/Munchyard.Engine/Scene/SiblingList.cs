using System.Collections;

namespace Munchyard.Engine.Scene;

/// <summary>
/// Transforms in sibling order, kept in a ring buffer so that adding or taking one at either end
/// costs the same however many siblings there are. Pooled objects come and go at the ends (short-lived ones
/// are put first, returned objects queue at the back of the pool), so a plain list would shift every
/// sibling each time. A search by reference looks from both ends at once.
/// </summary>
internal sealed class SiblingList : IReadOnlyList<Transform>
{
    private Transform[] m_Items = new Transform[4];
    private int m_Head;
    private int m_Count;

    public int Count => m_Count;

    public Transform this[int index]
    {
        get
        {
            if ((uint)index >= (uint)m_Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return m_Items[slot(index)];
        }
    }

    public void Add(Transform item) => Insert(m_Count, item);

    public void Insert(int index, Transform item)
    {
        if ((uint)index > (uint)m_Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        if (m_Count == m_Items.Length)
        {
            grow();
        }

        if (index < m_Count - index)
        {
            // Nearer the front: the ones before it step back one place.
            m_Head = (m_Head - 1 + m_Items.Length) % m_Items.Length;
            for (var i = 0; i < index; i++)
            {
                m_Items[slot(i)] = m_Items[slot(i + 1)];
            }
        }
        else
        {
            var items = m_Items;
            var at = slot(m_Count);
            for (var i = m_Count; i > index; i--)
            {
                var previous = at == 0 ? items.Length - 1 : at - 1;
                items[at] = items[previous];
                at = previous;
            }
        }

        m_Items[slot(index)] = item;
        m_Count++;
    }

    public int IndexOf(Transform item)
    {
        for (int front = 0, back = m_Count - 1; front <= back; front++, back--)
        {
            if (ReferenceEquals(m_Items[slot(front)], item))
            {
                return front;
            }

            if (ReferenceEquals(m_Items[slot(back)], item))
            {
                // The first match in order wins, as with a list; an item appears at most once here.
                return back;
            }
        }

        return -1;
    }

    public bool Remove(Transform item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)m_Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        if (index < m_Count - 1 - index)
        {
            for (var i = index; i > 0; i--)
            {
                m_Items[slot(i)] = m_Items[slot(i - 1)];
            }

            m_Items[m_Head] = null!;
            m_Head = (m_Head + 1) % m_Items.Length;
        }
        else
        {
            // The ones after it step forward one place, walked slot by slot round the ring.
            var items = m_Items;
            var at = slot(index);
            for (var i = index; i < m_Count - 1; i++)
            {
                var next = at + 1 == items.Length ? 0 : at + 1;
                items[at] = items[next];
                at = next;
            }

            items[at] = null!;
        }

        m_Count--;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator()
    {
        for (var i = 0; i < m_Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<Transform>)this).GetEnumerator();

    private int slot(int index)
    {
        var s = m_Head + index;
        return s >= m_Items.Length ? s - m_Items.Length : s;
    }

    private void grow()
    {
        var items = new Transform[m_Items.Length * 2];
        for (var i = 0; i < m_Count; i++)
        {
            items[i] = m_Items[slot(i)];
        }

        m_Items = items;
        m_Head = 0;
    }

    /// <summary>Walks in sibling order without allocating.</summary>
    public struct Enumerator
    {
        private readonly SiblingList m_List;
        private int m_Index;

        internal Enumerator(SiblingList list)
        {
            m_List = list;
            m_Index = -1;
        }

        public readonly Transform Current => m_List.m_Items[m_List.slot(m_Index)];

        public bool MoveNext() => ++m_Index < m_List.m_Count;
    }
}
