namespace Munchyard.Engine.Rendering;

/// <summary>
/// A scene's active figures in one flat list, so the renderer reaches thousands of them without
/// walking the objects they stand on. Adding and removing swap in place: no allocation once grown.
/// </summary>
public sealed class FigureCrowd
{
    private readonly List<Figure> m_Figures = new(64);

    public IReadOnlyList<Figure> Figures => m_Figures;

    internal void Add(Figure figure)
    {
        if (figure.CrowdIndex >= 0)
        {
            return;
        }

        figure.CrowdIndex = m_Figures.Count;
        m_Figures.Add(figure);
    }

    internal void Remove(Figure figure)
    {
        var i = figure.CrowdIndex;
        if (i < 0)
        {
            return;
        }

        var last = m_Figures[^1];
        m_Figures[i] = last;
        last.CrowdIndex = i;
        m_Figures.RemoveAt(m_Figures.Count - 1);
        figure.CrowdIndex = -1;
    }
}
