using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>Named float and bool parameters that a model's motion reads to animate itself.</summary>
public sealed class Animator : Component
{
    private readonly List<string> m_Names = new();
    // A plain array, not a list: the motion reads it every frame, one indirection fewer per object.
    private float[] m_Values = new float[4];

    public void SetFloat(string name, float value)
    {
        // The index first: adding a name may replace the array.
        var i = indexOf(name);
        m_Values[i] = value;
    }

    public float GetFloat(string name, float fallback = 0f)
    {
        var i = m_Names.IndexOf(name);
        return i < 0 ? fallback : m_Values[i];
    }

    /// <summary>Where a parameter is kept, or -1 while it is unset; names are never removed, so a found index stays good.</summary>
    public int IndexOf(string name) => m_Names.IndexOf(name);

    /// <summary>The value at an index from <see cref="IndexOf"/>: a per-frame read without a name search.</summary>
    public float GetFloatAt(int index) => m_Values[index];

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    private int indexOf(string name)
    {
        var i = m_Names.IndexOf(name);
        if (i >= 0)
        {
            return i;
        }

        m_Names.Add(name);
        if (m_Names.Count > m_Values.Length)
        {
            Array.Resize(ref m_Values, m_Values.Length * 2);
        }

        return m_Names.Count - 1;
    }
}
