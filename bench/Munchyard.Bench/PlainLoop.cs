using System.Numerics;

namespace Munchyard.Bench;

/// <summary>
/// The floor for a headless frame: the same per-frame work as the game scene, written as plain loops
/// over arrays with no objects, hooks or tweens. Per animal it checks the meal timer, advances the bite
/// and computes the same calm pose (head, body, tail), steps the crumb stream and checks its three idle
/// bursts; each meal starts a label that fades in, rises and fades out over half a second and credits
/// its Cash when done; each bowl's food sinks and refills. What the game does on top of this is the
/// price of its scene, and the throughput figure reports that ratio.
/// </summary>
internal sealed class PlainLoop
{
    private const float Tau = MathF.PI * 2f;
    private const float BitePeriod = 1.2f;
    private const int CrumbCapacity = 5;
    private const float CrumbRate = 7f;
    private const float CrumbLifetime = 0.45f;
    private const float LabelLength = 0.5f;

    private readonly int m_Count;
    private readonly float[] m_Interval;
    private readonly float[] m_LastEat;
    private readonly double[] m_Income;
    private readonly float[] m_Phase;
    private readonly float[] m_Speed;
    private readonly Quaternion[] m_Head;
    private readonly Vector3[] m_Body;
    private readonly Quaternion[] m_BodyTurn;
    private readonly Quaternion[] m_Tail;
    private readonly float[] m_EmitDebt;
    private readonly int[] m_CrumbsAlive;
    private readonly float[] m_CrumbAge;
    private readonly Vector3[] m_CrumbPosition;
    private readonly Vector3[] m_CrumbVelocity;
    private readonly int[] m_BurstsAlive;
    private readonly float[] m_LabelStart;
    private readonly float[] m_LabelAlpha;
    private readonly float[] m_LabelY;
    private readonly double[] m_LabelAmount;
    private readonly int[] m_FreeLabels;
    private readonly int[] m_LiveLabels;
    private readonly float[] m_Food;
    private int m_FreeCount;
    private int m_LiveCount;
    private float m_Time;

    public PlainLoop(IReadOnlyList<(float Interval, float Speed, double Income)> animals, int bowls)
    {
        m_Count = animals.Count;
        m_Interval = new float[m_Count];
        m_LastEat = new float[m_Count];
        m_Income = new double[m_Count];
        m_Phase = new float[m_Count];
        m_Speed = new float[m_Count];
        m_Head = new Quaternion[m_Count];
        m_Body = new Vector3[m_Count];
        m_BodyTurn = new Quaternion[m_Count];
        m_Tail = new Quaternion[m_Count];
        m_EmitDebt = new float[m_Count];
        m_CrumbsAlive = new int[m_Count];
        m_CrumbAge = new float[m_Count * CrumbCapacity];
        m_CrumbPosition = new Vector3[m_Count * CrumbCapacity];
        m_CrumbVelocity = new Vector3[m_Count * CrumbCapacity];
        m_BurstsAlive = new int[m_Count * 3];
        for (var i = 0; i < m_Count; i++)
        {
            m_Interval[i] = animals[i].Interval;
            m_Speed[i] = animals[i].Speed;
            m_Income[i] = animals[i].Income;
            m_Phase[i] = i * 0.618034f % 1f * Tau;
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

            pose(i, dt);
            crumbs(i, dt);
            for (var b = i * 3; b < (i * 3) + 3; b++)
            {
                if (m_BurstsAlive[b] > 0)
                {
                    m_BurstsAlive[b]--;
                }
            }
        }

        for (var k = m_LiveCount - 1; k >= 0; k--)
        {
            var label = m_LiveLabels[k];
            var t = now - m_LabelStart[label];
            if (t >= LabelLength)
            {
                Cash += m_LabelAmount[label];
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

    private void pose(int i, float dt)
    {
        var phase = m_Phase[i] + (dt * m_Speed[i] * (Tau / BitePeriod));
        if (phase >= Tau)
        {
            phase %= Tau;
        }

        m_Phase[i] = phase;
        var (sin, cos) = MathF.SinCos(phase);
        var dip = 0.5f - (0.5f * cos);
        dip = dip * dip * (3f - (2f * dip));
        var cos2 = cos * cos;
        var chew = dip * dip * 0.12f * sin * ((16f * cos2 * cos2) - (12f * cos2) + 1f);
        var (hs, hc) = MathF.SinCos((dip + chew) * 0.35f * 0.5f);
        m_Head[i] = new Quaternion(hs, 0f, 0f, hc);
        m_Body[i] = new Vector3(0f, -0.03f * dip, 0f);
        var (bs, bc) = MathF.SinCos(dip * 0.05f * 0.5f);
        m_BodyTurn[i] = new Quaternion(bs, 0f, 0f, bc);
        var (ts, tc) = MathF.SinCos(0.15f * sin * cos);
        m_Tail[i] = new Quaternion(0f, ts, 0f, tc);
    }

    private void crumbs(int i, float dt)
    {
        var first = i * CrumbCapacity;
        var alive = m_CrumbsAlive[i];
        var debt = m_EmitDebt[i] + (CrumbRate * dt);
        while (debt >= 1f)
        {
            debt -= 1f;
            if (alive < CrumbCapacity)
            {
                m_CrumbAge[first + alive] = 0f;
                m_CrumbPosition[first + alive] = Vector3.Zero;
                m_CrumbVelocity[first + alive] = new Vector3(0.3f, 0.9f, 0.2f);
                alive++;
            }
        }

        m_EmitDebt[i] = debt;
        var gravity = new Vector3(0f, -6f * dt, 0f);
        for (var k = alive - 1; k >= 0; k--)
        {
            var j = first + k;
            m_CrumbAge[j] += dt;
            if (m_CrumbAge[j] >= CrumbLifetime)
            {
                alive--;
                m_CrumbAge[j] = m_CrumbAge[first + alive];
                m_CrumbPosition[j] = m_CrumbPosition[first + alive];
                m_CrumbVelocity[j] = m_CrumbVelocity[first + alive];
                continue;
            }

            m_CrumbVelocity[j] += gravity;
            m_CrumbPosition[j] += m_CrumbVelocity[j] * dt;
        }

        m_CrumbsAlive[i] = alive;
    }
}
