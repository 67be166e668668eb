using System.Numerics;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

public class IncomeLabelCrowdTests
{
    // Canvas units of a 540 × 960 window: the label font and the range a rise of 0.3 to 0.5 above the ring comes to.
    private const float FontSize = 34f;
    private const float LowRise = 14f;
    private const float HighRise = 24f;
    private const double Frame = 1.0 / 60.0;
    private static readonly Vector2 s_Canvas = new(540f, 960f);

    [Theory]
    [InlineData(LowRise, HighRise)]
    [InlineData(HighRise, LowRise)]
    [InlineData(LowRise, LowRise)]
    [InlineData(HighRise, HighRise)]
    [InlineData(19f, HighRise)]
    public void TwoLabelsFromOnePointNeverRunIntoEachOtherWhileBothFly(float firstRise, float secondRise)
    {
        // A crowd as a merge leaves it (a label at the merge point and some around it), then a second
        // label at the same point after each gap: the later one may rise faster, or into the first
        // while that one has stopped and fades.
        for (var gap = Frame; gap < IncomeLabelCrowd.Lifetime; gap += Frame)
        {
            var flights = new Flights();
            flights.Start(new Vector2(0f, 0f), firstRise, 0.0);
            flights.Start(new Vector2(-40f, -30f), LowRise, 0.0);
            flights.Start(new Vector2(40f, -30f), HighRise, 0.0);
            flights.Start(new Vector2(0f, 0f), secondRise, gap);
            flights.AssertApart($"a gap of {gap:F3} s");
        }
    }

    [Fact]
    public void ABurstAtOnePointStaysApartForEveryMixOfRises()
    {
        // Three gathered animals, the one a merge makes and its neighbours eat above one point, a few frames apart:
        // every mix of low, middling and high rises.
        float[] heights = [LowRise, (LowRise + HighRise) / 2f, HighRise];
        const int labels = 6;
        var mixes = (int)Math.Pow(heights.Length, labels);
        for (var mix = 0; mix < mixes; mix++)
        {
            var flights = new Flights();
            var rises = new float[labels];
            for (int i = 0, m = mix; i < labels; i++, m /= heights.Length)
            {
                rises[i] = heights[m % heights.Length];
                flights.Start(new Vector2(i % 2 * 3f, 0f), rises[i], i * 4 * Frame);
            }

            flights.AssertApart($"rises {string.Join(", ", rises)}");
        }
    }

    [Fact]
    public void SixLabelsAboveOnePointAtUnevenTimesStayApart()
    {
        // Meals over a merge point come at any time; a fixed draw of times, nearby points and rises.
        var draw = new Random(7);
        for (var run = 0; run < 400; run++)
        {
            var flights = new Flights();
            var now = 0.0;
            for (var i = 0; i < 6; i++)
            {
                now += draw.Next(0, 12) * Frame;
                var start = new Vector2(draw.Next(0, 3) * 4f, draw.Next(0, 2) * 5f);
                flights.Start(start, LowRise + (draw.NextSingle() * (HighRise - LowRise)), now);
            }

            flights.AssertApart($"draw {run}");
        }
    }

    /// <summary>Labels placed by one crowd, started in time order, and where each is drawn at any time.</summary>
    private sealed class Flights
    {
        // The label font's digits are a little over half as wide as they are tall.
        private const float GlyphWidth = 0.6f;
        private const int Characters = 4;

        private readonly IncomeLabelCrowd m_Crowd = new();
        private readonly List<(Vector2 Centre, Vector2 Size, float Rise, double Start)> m_Placed = [];

        public void Start(Vector2 start, float rise, double now)
        {
            var (offset, scale) = m_Crowd.Arrange(start, rise, Characters, FontSize, s_Canvas, now);
            var size = new Vector2(Characters * GlyphWidth, 1f) * FontSize * scale;
            m_Placed.Add((start + offset, size, rise, now));
        }

        /// <summary>No two labels in the air at once share more than 15 % of the smaller one, at any frame of their flights.</summary>
        public void AssertApart(string what)
        {
            var end = m_Placed.Max(p => p.Start) + IncomeLabelCrowd.Lifetime;
            for (var t = 0.0; t < end; t += Frame / 4)
            {
                for (var i = 0; i < m_Placed.Count; i++)
                {
                    for (var j = i + 1; j < m_Placed.Count; j++)
                    {
                        if (!(at(m_Placed[i], t) is { } a) || !(at(m_Placed[j], t) is { } b))
                        {
                            continue;
                        }

                        var w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
                        var h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                        var shared = w <= 0f || h <= 0f ? 0f : w * h / MathF.Min(m_Placed[i].Size.X * m_Placed[i].Size.Y, m_Placed[j].Size.X * m_Placed[j].Size.Y);
                        Assert.True(shared <= 0.15f, $"{what}: labels {i} and {j} shared {shared:P0} at {t:F3} s");
                    }
                }
            }
        }

        // Rises steadily for 0.5 s, then stays until it has faded out.
        private static (Vector2 Min, Vector2 Max)? at((Vector2 Centre, Vector2 Size, float Rise, double Start) p, double t)
        {
            var local = t - p.Start;
            if (local < 0 || local >= IncomeLabelCrowd.Lifetime)
            {
                return null;
            }

            var centre = p.Centre + new Vector2(0f, p.Rise * (float)Math.Min(1.0, local / 0.5));
            return (centre - (p.Size * 0.5f), centre + (p.Size * 0.5f));
        }
    }
}
