namespace Munchyard.Bench;

/// <summary>
/// The least a headless frame could cost: one tight loop over an array of structs doing the meal
/// arithmetic alone (each animal's timer checked, a meal's income added to the balance), with no
/// labels, text, prices or bowls. Every headless figure is also printed as a multiple of it.
/// </summary>
internal sealed class FloorLoop
{
    private readonly Meal[] m_Meals;
    private double m_Time;

    public FloorLoop(IReadOnlyList<(float Interval, double Income)> animals)
    {
        m_Meals = new Meal[animals.Count];
        for (var i = 0; i < m_Meals.Length; i++)
        {
            m_Meals[i] = new Meal { Interval = animals[i].Interval, Income = animals[i].Income };
        }
    }

    public double Cash { get; private set; }

    /// <summary>The animals of every level's ring: their intervals and incomes.</summary>
    public static List<(float Interval, double Income)> AnimalsOf(Munchyard.Content.GameScene world)
    {
        var animals = new List<(float, double)>();
        foreach (var level in world.Levels)
        {
            foreach (var slot in level.FoodBowl!.AnimalSlots)
            {
                if (slot.Animal is Munchyard.Game.Bowl.Animal a)
                {
                    animals.Add((a.EatingInterval, a.Income));
                }
            }
        }

        return animals;
    }

    /// <summary>Seconds a frame, after a second of warm-up, as the median of a few rounds of <paramref name="frames"/> frames.</summary>
    public double SecondsPerFrame(int frames, int rounds = 5)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < 1000)
        {
            Step(1f / 60f);
        }

        var times = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            watch.Restart();
            for (var i = 0; i < frames; i++)
            {
                Step(1f / 60f);
            }

            times[r] = watch.Elapsed.TotalSeconds / frames;
        }

        Array.Sort(times);
        return times[rounds / 2];
    }

    public void Step(float dt)
    {
        // The scene's clock: a double, read as a float, as an animal reads it.
        m_Time += dt;
        var now = (float)m_Time;
        var cash = Cash;
        var meals = m_Meals;
        for (var i = 0; i < meals.Length; i++)
        {
            ref var meal = ref meals[i];
            if (now - meal.LastEat > meal.Interval)
            {
                meal.LastEat = now;
                cash += meal.Income;
            }
        }

        Cash = cash;
    }

    private struct Meal
    {
        public float Interval;
        public float LastEat;
        public double Income;
    }
}
