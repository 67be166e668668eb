/*
 * Prints the measured size of each breed, level by level, for a person to compare; it asserts
 * nothing and fails only if building or measuring throws. Hidden parts count in the parts column
 * but not in the box.
 */
using Munchyard.Content.Models;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Models;

public class AnimalSizeReport(ITestOutputHelper output)
{
    [Fact]
    public void Print()
    {
        foreach (var level in ModelProbe.AnimalsByLevel)
        {
            foreach (var name in level)
            {
                var (_, root, _) = ModelProbe.Animal(name);
                var b = ModelBounds.Of(root);
                var s = b.Max - b.Min;
                output.WriteLine($"{name,-10} W {s.X:F2} H {s.Y:F2} D {s.Z:F2} minY {b.Min.Y:F3} z {b.Min.Z:F2}..{b.Max.Z:F2} vol {ModelProbe.Volume(b):F2} side {s.Y * s.Z:F2} parts {ModelProbe.PrimitiveCount(root)}");
            }
        }
    }
}
