using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>Named float and bool parameters that a model's motion reads to animate itself.</summary>
public sealed class Animator : Component
{
    // Plain arrays, not lists: the motion reads them every frame, one indirection fewer, and thousands
    // of animals each carry one.
    private string[] m_Names = new string[2];
    private float[] m_Values = new float[2];
    private int m_Count;

    public void SetFloat(string name, float value)
    {
        // The index first: adding a name may replace the arrays.
        var i = indexOf(name);
        m_Values[i] = value;
    }

    public float GetFloat(string name, float fallback = 0f)
    {
        var i = IndexOf(name);
        return i < 0 ? fallback : m_Values[i];
    }

    /// <summary>Where a parameter is kept, or -1 while it is unset; names are never removed, so a found index stays good.</summary>
    public int IndexOf(string name) => Array.IndexOf(m_Names, name, 0, m_Count);

    /// <summary>The value at an index from <see cref="IndexOf"/>: a per-frame read without a name search.</summary>
    public float GetFloatAt(int index) => m_Values[index];

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    private int indexOf(string name)
    {
        var i = IndexOf(name);
        if (i >= 0)
        {
            return i;
        }

        if (m_Count == m_Names.Length)
        {
            Array.Resize(ref m_Names, m_Count * 2);
            Array.Resize(ref m_Values, m_Count * 2);
        }

        m_Names[m_Count] = name;
        return m_Count++;
    }
}
