using System.Numerics;

namespace Munchyard.Bench;

/// <summary>
/// The floor for a headless frame: the same per-frame work as the game scene, written as plain loops
/// over arrays with no objects, hooks or tweens. Per animal it checks the meal timer; each meal
/// projects the label's start and end onto the screen and starts a label that fades in, rises and
/// fades out and credits its Cash when done; each credit writes the counter's text as the HUD shows
/// it and checks the buttons' prices and the unlock amounts against the new balance. Each bowl's
/// food sinks at the game's speed and, once empty, runs the refill's timeline: the box grows, tips,
/// the surface rises back and the box shrinks. Headless nothing is drawn, so neither side moves the
/// animals' poses or crumbs (the game's sleep until their animal is seen). What the game does on top
/// of this is the price of its scene, and the throughput figure reports that ratio.
/// </summary>
internal sealed class PlainLoop
{
    // A label rises for half a second, fading in over its first 0.15 s and out over the 0.15 s after the rise.
    private const float Rise = 0.5f;
    private const float Fade = 0.15f;
    private const float LabelLength = Rise + Fade;

    private readonly int m_Count;
    private readonly float[] m_Interval;
    private readonly float[] m_LastEat;
    private readonly double[] m_Income;
    private readonly float[] m_LabelStart;
    private readonly float[] m_LabelAlpha;
    private readonly float[] m_LabelY;
    private readonly float[] m_LabelFrom;
    private readonly float[] m_LabelTop;
    private readonly double[] m_LabelAmount;
    private readonly int[] m_FreeLabels;
    private readonly int[] m_LiveLabels;
    private readonly PlainBowl[] m_Bowls;
    private readonly float[] m_Food;
    private readonly float[] m_RefillStart;
    private readonly Vector3[] m_BoxScale;
    private readonly Quaternion[] m_BoxTurn;
    private readonly Quaternion m_Tipped = Quaternion.CreateFromYawPitchRoll(0f, 0f, 2f);
    private readonly Matrix4x4 m_ViewProjection;
    private readonly double[] m_Prices;
    private readonly bool[] m_Affordable;
    private readonly double[] m_Unlocks;
    private readonly Random m_Random = new(1);
    private readonly char[] m_CashText = new char[32];
    private int m_UnlocksReached;
    private int m_FreeCount;
    private int m_LiveCount;
    private double m_Time;

    public PlainLoop(IReadOnlyList<(float Interval, double Income)> animals, IReadOnlyList<PlainBowl> bowls, Matrix4x4 viewProjection, double[] prices, double[] unlocks)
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

        // A label lives 0.65 s, 39 frames; an animal eats at most once a frame.
        var labels = (m_Count * 40) + 16;
        m_LabelStart = new float[labels];
        m_LabelAlpha = new float[labels];
        m_LabelY = new float[labels];
        m_LabelFrom = new float[labels];
        m_LabelTop = new float[labels];
        m_LabelAmount = new double[labels];
        m_FreeLabels = new int[labels];
        m_LiveLabels = new int[labels];
        for (var i = 0; i < labels; i++)
        {
            m_FreeLabels[m_FreeCount++] = i;
        }

        m_Bowls = bowls.ToArray();
        m_Food = new float[m_Bowls.Length];
        m_RefillStart = new float[m_Bowls.Length];
        m_BoxScale = new Vector3[m_Bowls.Length];
        m_BoxTurn = new Quaternion[m_Bowls.Length];
        for (var b = 0; b < m_Bowls.Length; b++)
        {
            m_Food[b] = m_Bowls[b].FullHeight;
            m_RefillStart[b] = float.NaN;
        }

        m_ViewProjection = viewProjection;
        m_Prices = prices;
        m_Affordable = new bool[prices.Length];
        m_Unlocks = unlocks;
    }

    public double Cash { get; private set; }

    public int CashTextLength { get; private set; }

    public void Step(float dt)
    {
        // The scene's clock: a double, read as a float where the game reads it so. A float sum would
        // round a 1/60 s step to a coarser one once the clock grows, and run slow.
        m_Time += dt;
        var now = (float)m_Time;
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
                credit(m_LabelAmount[label]);
                m_LiveLabels[k] = m_LiveLabels[--m_LiveCount];
                m_FreeLabels[m_FreeCount++] = label;
                continue;
            }

            m_LabelAlpha[label] = t < Fade ? t / Fade : t < Rise ? 1f : 1f - ((t - Rise) / Fade);
            if (t < Rise)
            {
                m_LabelY[label] = m_LabelFrom[label] + ((m_LabelTop[label] - m_LabelFrom[label]) * (t / Rise));
            }
        }

        for (var b = 0; b < m_Food.Length; b++)
        {
            ref readonly var bowl = ref m_Bowls[b];
            if (float.IsNaN(m_RefillStart[b]))
            {
                m_Food[b] -= bowl.Speed * dt;
                if (m_Food[b] <= bowl.EmptyHeight)
                {
                    m_Food[b] = bowl.EmptyHeight;
                    m_RefillStart[b] = now;
                }

                continue;
            }

            refill(b, now - m_RefillStart[b]);
        }
    }

    /// <summary>The refill's timeline at <paramref name="t"/> seconds: grow 0.2 s, tip 0.35 s, rise, shrink 0.2 s.</summary>
    private void refill(int b, float t)
    {
        ref readonly var bowl = ref m_Bowls[b];
        var f = bowl.FillTime;
        if (t < 0.2f)
        {
            m_BoxScale[b] = Vector3.Lerp(Vector3.Zero, Vector3.One, t / 0.2f);
        }
        else if (t < 0.55f)
        {
            m_BoxTurn[b] = Quaternion.Slerp(Quaternion.Identity, m_Tipped, (t - 0.2f) / 0.35f);
        }

        if (t >= 0.65f && t < 0.65f + f)
        {
            m_Food[b] = bowl.EmptyHeight + ((bowl.FullHeight - bowl.EmptyHeight) * ((t - 0.65f) / f));
        }
        else if (t >= 0.75f + f && t < 0.95f + f)
        {
            m_BoxScale[b] = Vector3.Lerp(Vector3.One, Vector3.Zero, (t - 0.75f - f) / 0.2f);
        }
        else if (t >= 0.95f + f)
        {
            m_Food[b] = bowl.FullHeight;
            m_BoxTurn[b] = Quaternion.Identity;
            m_RefillStart[b] = float.NaN;
        }
    }

    private void credit(double amount)
    {
        Cash += amount;
        // The counter's own text helper, in the player's notation as the game's counter writes it.
        CashTextLength = Munchyard.Game.Properties.ShownNumbers.Write(Cash, m_CashText);
        for (var i = 0; i < m_Prices.Length; i++)
        {
            m_Affordable[i] = Cash >= m_Prices[i];
        }

        while (m_UnlocksReached < m_Unlocks.Length && Cash >= m_Unlocks[m_UnlocksReached])
        {
            m_UnlocksReached++;
        }
    }

    /// <summary>Where a point lands on the screen, as the label's start and end are found.</summary>
    private float screenY(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), m_ViewProjection);
        return clip.W == 0f ? 0f : clip.Y / clip.W;
    }

    private void startLabel(int animal, float now)
    {
        if (m_FreeCount == 0)
        {
            return;
        }

        var label = m_FreeLabels[--m_FreeCount];
        var at = new Vector3(animal, 0.5f, 0f);
        m_LabelFrom[label] = screenY(at);
        m_LabelY[label] = m_LabelFrom[label];
        m_LabelTop[label] = screenY(at + (Vector3.UnitY * (0.3f + (m_Random.NextSingle() * 0.2f))));
        m_LabelStart[label] = now;
        m_LabelAmount[label] = m_Income[animal];
        m_LabelAlpha[label] = 0f;
        m_LiveLabels[m_LiveCount++] = label;
    }
}
