/*
 * SiblingList is checked against a plain List<Transform> by applying the same random edits to both
 * and comparing them after each step. The count, the edit results and the index of one random
 * transform are compared along the way, and the complete order once at the end. The seeds are
 * fixed, so a failing run can be repeated.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class SiblingListTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2026)]
    public void ItKeepsTheSameOrderAsAListThroughRandomEdits(int seed)
    {
        var scene = new Munchyard.Engine.Scene.Scene();
        var pool = Enumerable.Range(0, 64).Select(i => scene.CreateObject("o" + i).Transform).ToArray();
        var list = new SiblingList();
        var expected = new List<Transform>();
        var random = new Random(seed);
        for (var step = 0; step < 5000; step++)
        {
            // Insert and Add draw from transforms not yet in the list, so no transform appears in
            // it twice.
            var free = pool.Where(t => !expected.Contains(t)).ToArray();
            var roll = random.Next(4);
            if (roll == 0 && free.Length > 0)
            {
                var item = free[random.Next(free.Length)];
                // The + 1 makes the position just past the last item possible, which covers
                // inserting at the end and into an empty list.
                var at = random.Next(expected.Count + 1);
                list.Insert(at, item);
                expected.Insert(at, item);
            }
            else if (roll == 1 && free.Length > 0)
            {
                var item = free[random.Next(free.Length)];
                list.Add(item);
                expected.Add(item);
            }
            else if (roll == 2 && expected.Count > 0)
            {
                var at = random.Next(expected.Count);
                list.RemoveAt(at);
                expected.RemoveAt(at);
            }
            else if (expected.Count > 0)
            {
                // Drawn from the whole pool, so the item may be absent; both lists must then
                // return false and stay unchanged. Rolls 0 and 1 also land here once all 64
                // transforms are in use.
                var item = pool[random.Next(pool.Length)];
                Assert.Equal(expected.Remove(item), list.Remove(item));
            }

            Assert.Equal(expected.Count, list.Count);
            var probe = pool[random.Next(pool.Length)];
            // A probe that is not in the list must give the same -1 that List.IndexOf returns.
            Assert.Equal(expected.IndexOf(probe), list.IndexOf(probe));
        }

        Assert.Equal(expected, list.ToList());
    }
}
