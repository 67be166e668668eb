namespace Munchyard.Bench;

/// <summary>
/// The floor for a headless frame: the same per-frame work as the game scene, written as plain loops
/// over arrays with no objects, hooks or tweens. Per animal it checks the meal timer; each meal starts
/// a label that fades in, rises and fades out and credits its Cash when done, and each credit writes
/// the counter's text as the HUD shows it; each bowl's food sinks and refills. Headless nothing is drawn, so neither side moves the animals' poses or crumbs (the
/// game's sleep until their animal is seen). What the game does on top of this is the price of its
/// scene, and the throughput figure reports that ratio.
/// </summary>
internal sealed class PlainLoop
{
    private const float LabelLength = 0.5f;

    private readonly int m_Count;
    private readonly float[] m_Interval;
    private readonly float[] m_LastEat;
    private readonly double[] m_Income;
    private readonly float[] m_LabelStart;
    private readonly float[] m_LabelAlpha;
    private readonly float[] m_LabelY;
    private readonly double[] m_LabelAmount;
    private readonly int[] m_FreeLabels;
    private readonly int[] m_LiveLabels;
    private readonly float[] m_Food;
    private readonly char[] m_CashText = new char[32];
    private int m_FreeCount;
    private int m_LiveCount;
    private float m_Time;

    public PlainLoop(IReadOnlyList<(float Interval, double Income)> animals, int bowls)
    {
        m_Count = animals.Count;
        m_Interval = new float[m_Count];
        m_LastEat = new float[m_Count];
        m_Income = new double[m_Count];
        for (var i = 0; i < m_Count; i++)
        {
            m_Interval[i] = animals[i].Interval;
            m_Income[i] = animals[i].Income;
        }

        // A label lives half a second; an animal eats at most once a frame.
        var labels = (m_Count * 40) + 16;
        m_LabelStart = new float[labels];
        m_LabelAlpha = new float[labels];
        m_LabelY = new float[labels];
        m_LabelAmount = new double[labels];
        m_FreeLabels = new int[labels];
        m_LiveLabels = new int[labels];
        for (var i = 0; i < labels; i++)
        {
            m_FreeLabels[m_FreeCount++] = i;
        }

        m_Food = new float[bowls];
    }

    public double Cash { get; private set; }

    public int CashTextLength { get; private set; }

    public void Step(float dt)
    {
        m_Time += dt;
        var now = m_Time;
        for (var i = 0; i < m_Count; i++)
        {
            if (now - m_LastEat[i] > m_Interval[i])
            {
                m_LastEat[i] = now;
                startLabel(i, now);
            }
        }

        for (var k = m_LiveCount - 1; k >= 0; k--)
        {
            var label = m_LiveLabels[k];
            var t = now - m_LabelStart[label];
            if (t >= LabelLength)
            {
                Cash += m_LabelAmount[label];
                CashTextLength = Munchyard.Game.Properties.DoubleExtentions.FormatShort(Cash, m_CashText);
                m_LiveLabels[k] = m_LiveLabels[--m_LiveCount];
                m_FreeLabels[m_FreeCount++] = label;
                continue;
            }

            m_LabelAlpha[label] = t < 0.15f ? t / 0.15f : t < 0.3f ? 1f - ((t - 0.15f) / 0.15f) : 0f;
            m_LabelY[label] = 40f * t / LabelLength;
        }

        for (var b = 0; b < m_Food.Length; b++)
        {
            m_Food[b] -= 0.01f * dt;
            if (m_Food[b] <= -1f)
            {
                m_Food[b] = 0f;
            }
        }
    }

    private void startLabel(int animal, float now)
    {
        if (m_FreeCount == 0)
        {
            return;
        }

        var label = m_FreeLabels[--m_FreeCount];
        m_LabelStart[label] = now;
        m_LabelAmount[label] = m_Income[animal];
        m_LabelAlpha[label] = 0f;
        m_LiveLabels[m_LiveCount++] = label;
    }
}
