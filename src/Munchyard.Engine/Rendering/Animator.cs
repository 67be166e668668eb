using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>Named float and bool parameters that a model's motion reads to animate itself.</summary>
public sealed class Animator : Component
{
    private readonly List<string> m_Names = new();
    private readonly List<float> m_Values = new();

    public void SetFloat(string name, float value) => m_Values[indexOf(name)] = value;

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
        m_Values.Add(0f);
        return m_Names.Count - 1;
    }
}
