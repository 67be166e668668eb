using System.Numerics;

namespace Munchyard.Game.UI;

/// <summary>
/// Keeps the floating income labels readable when many fly at once. A new label sits on top of the
/// point it starts from (above the animal's head, not across it), is drawn smaller the more labels
/// are already in the air on screen, and moves aside or up when it would run into one of them at
/// any time while both fly, as when three animals meet in a merge. Only where a label is drawn and
/// how big changes: its text, its times and what it pays stay as they are.
/// </summary>
public sealed class IncomeLabelCrowd
{
    /// <summary>Labels on screen that are kept track of; beyond this many, new ones are placed as they come.</summary>
    public const int Capacity = 48;

    /// <summary>How long a label is in the air: it rises for 0.5 s and fades out over 0.15 s.</summary>
    public const double Lifetime = 0.65;

    private const double RiseTime = 0.5;

    // Rows of places tried above the start point, three to a row, before settling for the least crowded one.
    private const int Rows = 6;

    // Width of one character of the bold label font, in font sizes; a little over, so outlines do not touch.
    private const float CharacterWidth = 0.68f;

    // Two labels may share this much of their height or width before they count as landing on each other.
    private const float Slack = 0.12f;

    // How fast the crowd size the scale follows falls when fewer labels fly, in labels a second: it
    // rises at once, so a burst of meals is drawn small from its first label, and falls slowly, so
    // labels do not swell and shrink between the bursts of animals that eat in step.
    private const double CrowdFall = 1.5;

    private readonly Entry[] m_Entries = new Entry[Capacity];
    private int m_Count;
    private bool m_RightFirst;
    private double m_Crowd;
    private double m_CrowdTime;

    /// <summary>A label's size in canvas units, for its characters at a font size and scale.</summary>
    public static Vector2 SizeOf(int characters, float fontSize, float scale) =>
        new Vector2(((characters * CharacterWidth) + 0.3f) * fontSize, fontSize) * scale;

    /// <summary>
    /// Where a label's centre must stand across the canvas so it stays inside it (by a margin) and
    /// off every rectangle to keep clear of that its path up crosses: it moves toward the middle.
    /// Rectangles are in canvas units from the canvas centre.
    /// </summary>
    public static float KeepClear(float x, float width, float bottom, float top, Vector2 half, ReadOnlySpan<Engine.Rendering.RectF> keepOut)
    {
        const float margin = 6f;
        var w = width * 0.5f;
        foreach (var r in keepOut)
        {
            if (top < r.Y || bottom > r.YMax || x + w < r.X || x - w > r.XMax)
            {
                continue;
            }

            x = r.X + (r.Width * 0.5f) > 0f ? r.X - w - margin : r.XMax + w + margin;
        }

        var room = half.X - w - margin;
        return room <= 0f ? 0f : Math.Clamp(x, -room, room);
    }

    /// <summary>Labels on screen still in the air at the last <see cref="Arrange"/>.</summary>
    public int InFlight => m_Count;

    /// <summary>The scale of a new label when <paramref name="inFlight"/> labels are on screen: a few steps, so each size is drawn from one picture.</summary>
    public static float ScaleFor(int inFlight) => inFlight switch
    {
        <= 3 => 1f,
        <= 5 => 0.85f,
        <= 7 => 0.72f,
        <= 10 => 0.62f,
        _ => 0.55f,
    };

    /// <summary>
    /// Places a new label that starts at <paramref name="start"/> (canvas units from the canvas centre)
    /// and rises by <paramref name="rise"/>: returns the offset to add to its start and to its rise's
    /// end, and the scale to draw it at. A label starting off the canvas is left where it is, at full
    /// size, and not counted.
    /// </summary>
    public (Vector2 Offset, float Scale) Arrange(Vector2 start, float rise, int characters, float fontSize, Vector2 canvasSize, double now) =>
        Arrange(start, rise, characters, fontSize, canvasSize, now, default);

    /// <summary>As above, each place tried first moved inside the canvas and off <paramref name="keepOut"/> (see <see cref="KeepClear"/>).</summary>
    public (Vector2 Offset, float Scale) Arrange(Vector2 start, float rise, int characters, float fontSize, Vector2 canvasSize, double now, ReadOnlySpan<Engine.Rendering.RectF> keepOut)
    {
        prune(now);
        var half = canvasSize * 0.5f;
        if (MathF.Abs(start.X) > half.X || MathF.Abs(start.Y) > half.Y)
        {
            return (Vector2.Zero, 1f);
        }

        m_Crowd = Math.Max(m_Count + 1, m_Crowd - ((now - m_CrowdTime) * CrowdFall));
        m_CrowdTime = now;
        var scale = ScaleFor((int)Math.Ceiling(m_Crowd) - 1);
        var size = SizeOf(characters, fontSize, scale);
        // Its bottom on the start point, so the label shows above what earned it.
        var lift = new Vector2(0f, size.Y * 0.5f);
        var best = lift;
        var fewest = int.MaxValue;
        // Where it was to go, then beside, then a row up and beside, and so on; the first one clear wins.
        var side = m_RightFirst ? size.X : -size.X;
        m_RightFirst = !m_RightFirst;
        for (var i = 0; i < Rows * 3 && fewest > 0; i++)
        {
            var offset = lift + new Vector2(i % 3 == 0 ? 0f : i % 3 == 1 ? side : -side, i / 3 * size.Y);
            var at = start + offset;
            offset.X = KeepClear(at.X, size.X, at.Y - (size.Y * 0.5f), at.Y + rise + (size.Y * 0.5f), half, keepOut) - start.X;
            var crowd = landsOn(start + offset, size, rise, now);
            if (crowd < fewest)
            {
                fewest = crowd;
                best = offset;
            }
        }

        if (m_Count < Capacity)
        {
            m_Entries[m_Count++] = new Entry(start + best, size, rise, now);
        }

        return (best, scale);
    }

    /// <summary>
    /// How many labels in the air a new one at <paramref name="centre"/>, rising by <paramref name="rise"/>
    /// from <paramref name="now"/>, would meet at any time while both are on screen: rises differ, and a
    /// label that has stopped to fade out is still there, so being clear now is not enough.
    /// </summary>
    private int landsOn(Vector2 centre, Vector2 size, float rise, double now)
    {
        var hits = 0;
        for (var i = 0; i < m_Count; i++)
        {
            ref readonly var e = ref m_Entries[i];
            var reach = (size + e.Size) * (0.5f - (Slack * 0.5f));
            if (MathF.Abs(centre.X - e.Centre.X) >= reach.X)
            {
                continue;
            }

            // Both rise steadily, then stay: their height apart is straight between the ends of the time
            // they share and where either stops rising, so those points bound it.
            var end = e.Start + Lifetime;
            var low = float.MaxValue;
            var high = float.MinValue;
            apart(centre.Y, rise, now, e, now, ref low, ref high);
            apart(centre.Y, rise, now, e, end, ref low, ref high);
            apart(centre.Y, rise, now, e, Math.Max(now, e.Start + RiseTime), ref low, ref high);
            apart(centre.Y, rise, now, e, Math.Min(end, now + RiseTime), ref low, ref high);
            if (low < reach.Y && high > -reach.Y)
            {
                hits++;
            }
        }

        return hits;
    }

    private static void apart(float y, float rise, double start, in Entry e, double t, ref float low, ref float high)
    {
        var d = y + risen(rise, t - start) - (e.Centre.Y + risen(e.Rise, t - e.Start));
        low = MathF.Min(low, d);
        high = MathF.Max(high, d);
    }

    private static float risen(float rise, double time) => rise * (float)Math.Clamp(time / RiseTime, 0.0, 1.0);

    /// <summary>Drops the labels that have landed, keeping the rest in the order they started.</summary>
    private void prune(double now)
    {
        var kept = 0;
        for (var i = 0; i < m_Count; i++)
        {
            if (now - m_Entries[i].Start < Lifetime)
            {
                m_Entries[kept++] = m_Entries[i];
            }
        }

        m_Count = kept;
    }

    private readonly record struct Entry(Vector2 Centre, Vector2 Size, float Rise, double Start);
}
