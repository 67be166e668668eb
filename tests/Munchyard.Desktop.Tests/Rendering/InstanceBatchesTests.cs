/*
 * Checks how InstanceBatches groups parts: Add puts a matrix into the batch that matches in shape,
 * detail, colour and both flags, or starts a new one, and Clear empties batches but keeps them.
 * The first test changes one of these values at a time; the second watches the thread's allocated
 * bytes while batches are cleared and refilled.
 */
using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Tests.Rendering;

public sealed class InstanceBatchesTests
{
    private static readonly Rgba s_Red = new(200, 0, 0);

    [Fact]
    public void Like_parts_share_a_batch_and_any_difference_starts_another()
    {
        var batches = new InstanceBatches();
        batches.Add(MeshShape.Sphere, 0, s_Red, unlit: false, mirrored: false, Matrix4x4.CreateTranslation(1f, 0f, 0f));
        batches.Add(MeshShape.Sphere, 0, s_Red, unlit: false, mirrored: false, Matrix4x4.CreateTranslation(2f, 0f, 0f));
        batches.Add(MeshShape.Cube, 0, s_Red, unlit: false, mirrored: false, Matrix4x4.Identity);
        batches.Add(MeshShape.Sphere, 1, s_Red, unlit: false, mirrored: false, Matrix4x4.Identity);
        batches.Add(MeshShape.Sphere, 0, new Rgba(200, 0, 1), unlit: false, mirrored: false, Matrix4x4.Identity);
        batches.Add(MeshShape.Sphere, 0, s_Red, unlit: true, mirrored: false, Matrix4x4.Identity);
        batches.Add(MeshShape.Sphere, 0, s_Red, unlit: false, mirrored: true, Matrix4x4.Identity);

        // Seven parts make six batches: the first two are alike, and each later one differs from
        // them in a single value.
        Assert.Equal(6, batches.Count);
        var first = batches[0];
        Assert.Equal(2, first.Count);
        // M41 is the x translation, so matrices stay in the order they were added.
        Assert.Equal(2f, first.Matrices[1].M41);
        Assert.Equal((MeshShape.Sphere, 0, s_Red, false, false), (first.Shape, first.Detail, first.Color, first.Unlit, first.Mirrored));
        Assert.True(batches[6 - 1].Mirrored);
    }

    [Fact]
    public void Cleared_batches_are_kept_empty_and_refilled_without_allocating()
    {
        var batches = new InstanceBatches();
        // The first fill may allocate while the batches grow; only refills to the same size must
        // not.
        fill(batches, 100);
        batches.Clear();
        Assert.Equal(0, batches[0].Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        fill(batches, 100);
        batches.Clear();
        fill(batches, 100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2, batches.Count);
        Assert.Equal(50, batches[0].Count);
    }

    private static void fill(InstanceBatches batches, int count)
    {
        for (var i = 0; i < count; i++)
        {
            batches.Add(MeshShape.Cone, 2, s_Red, unlit: false, mirrored: i % 2 == 1, Matrix4x4.CreateTranslation(i, 0f, 0f));
        }
    }
}
